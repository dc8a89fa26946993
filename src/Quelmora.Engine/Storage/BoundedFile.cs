namespace Quelmora.Engine.Storage;

/// <summary>A file of lines that never grows past its limit: when full it becomes the ".old" file and a new one begins.</summary>
public sealed class BoundedFile(string path, long limit = 512 * 1024)
{
    private readonly Lock _gate = new();

    public string Path { get; } = path;

    /// <summary>Appends a line, from any thread. Answers false when the disk will not take it.</summary>
    public bool Append(string line)
    {
        lock (_gate)
        {
            try
            {
                var file = new FileInfo(Path);
                file.Directory?.Create();
                if (file.Exists && file.Length + line.Length > limit)
                    File.Move(Path, Path + ".old", overwrite: true);
                File.AppendAllText(Path, line + "\n");
                return true;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                return false;
            }
        }
    }
}
