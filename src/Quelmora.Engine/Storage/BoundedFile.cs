namespace Quelmora.Engine.Storage;

/// <summary>A file of lines that never grows past its limit: when full it becomes the ".old" file and a new one begins.</summary>
public sealed class BoundedFile(string path, long limit = 512 * 1024)
{
    /// <summary>Lines that the disk refused wait for it in memory, the newest this many.</summary>
    public const int MostWaiting = 200;

    private readonly Lock _gate = new();
    private readonly Queue<string> _waiting = [];

    public string Path { get; } = path;

    /// <summary>
    /// Appends a line, from any thread. Answers false when the disk will not take it; the line is then kept and written before the
    /// next line that the disk takes, so that a full disk does not lose what was said about it.
    /// </summary>
    public bool Append(string line)
    {
        lock (_gate)
        {
            _waiting.Enqueue(line);
            if (_waiting.Count > MostWaiting)
                _waiting.Dequeue();
            try
            {
                var file = new FileInfo(Path);
                file.Directory?.Create();
                var text = string.Concat(_waiting.Select(waiting => waiting + "\n"));
                if (file.Exists && file.Length + text.Length > limit)
                    File.Move(Path, Path + ".old", overwrite: true);
                File.AppendAllText(Path, text);
                _waiting.Clear();
                return true;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                return false;
            }
        }
    }
}
