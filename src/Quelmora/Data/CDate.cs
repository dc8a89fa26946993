using Newtonsoft.Json;

namespace Quelmora;

/// <summary>A calendar day as it is stored.</summary>
public class CDate(DateTime dt)
{
    public int day = dt.Day;
    public int month = dt.Month;
    public int year = dt.Year;

    public CDate() : this(Clock.Now) { }

    [JsonIgnore]
    public bool IsToday => SameDay(Clock.Now);

    /// <summary>Whether the fields name a real day; those of a stored record may not.</summary>
    [JsonIgnore]
    public bool IsValid => year is >= 1 and <= 9999 && month is >= 1 and <= 12 && day >= 1 && day <= DateTime.DaysInMonth(year, month);

    public bool SameDay(int year, int month, int day) => (this.year, this.month, this.day) == (year, month, day);

    public bool SameDay(DateTime dt) => SameDay(dt.Year, dt.Month, dt.Day);

    public void SetToday() => (year, month, day) = Clock.Today;

    public virtual DateTime ToDateTime() => new(year, month, day);
}

/// <summary>A day and a time of day, to the second.</summary>
public sealed class CTime(DateTime dt) : CDate(dt), IComparable
{
    public int hour = dt.Hour;
    public int minute = dt.Minute;
    public int second = dt.Second;

    public CTime() : this(Clock.Now) { }

    /// <summary>That time today. The seconds come first.</summary>
    public CTime(int s, int m, int h) : this() => (second, minute, hour) = (s, m, h);

    public override DateTime ToDateTime() => new(year, month, day, hour, minute, second);

    public TimeSpan ToTimeSpan() => new(hour, minute, second);

    /// <summary>The difference in the largest field that differs; -1 against anything that is not a time.</summary>
    public int CompareTo(object? obj)
    {
        if (obj is not CTime other)
            return -1;
        int[] differences =
            [year - other.year, month - other.month, day - other.day, hour - other.hour, minute - other.minute, second - other.second];
        return differences.FirstOrDefault(difference => difference != 0);
    }
}
