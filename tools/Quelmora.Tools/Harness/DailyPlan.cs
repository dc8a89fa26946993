namespace Quelmora.Tools;

/// <summary>A stored month plan of the daily challenge, for a game that begins on a given day.</summary>
public static class DailyPlan
{
    /// <summary>A plan in which today's three stages play the given levels and the given days (from 1) are cleared.</summary>
    public static PlayOptions WithDailyPlan(this PlayOptions options, int[] today, IEnumerable<int>? played = null, int chests = 0)
    {
        var date = options.Now.Date;
        var days = DateTime.DaysInMonth(date.Year, date.Month);
        var spare = Enumerable.Range(0, CalendarDataNew.LevelCount).Except(today).GetEnumerator();
        var level = new List<int>();
        for (var day = 0; day < days; day++)
        {
            for (var stage = 0; stage < CalendarDataNew.StagesPerDay; stage++)
                level.Add(day == date.Day - 1 ? today[stage] : spare.MoveNext() ? spare.Current : 0);
        }
        var cleared = new bool[days];
        foreach (var day in played ?? [])
            cleared[day - 1] = true;
        var plan = new CalendarDataNew.Config(date);
        (plan.thisMonth.Levelsplayed, plan.thisMonth.level, plan.thisMonth.ChestCount) = (cleared, level, chests);
        return options.With(CalendarDataNew.SaveKey, Json.Write(plan));
    }
}
