namespace Quelmora.Engine;

/// <summary>A GET request that the main thread polls. Disposing of it abandons it.</summary>
public sealed class WebRequest(string address) : IDisposable
{
    private const int LargestBody = 4 << 20;

    private readonly HttpClient _client = new(App.Host.Web, disposeHandler: false)
    {
        Timeout = Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = LargestBody,
    };

    private Task<byte[]>? _download;

    public bool IsDone => _download is { IsCompleted: true };

    /// <summary>Why the request failed; null while it runs and when it succeeded.</summary>
    public string? Error => _download is { IsCompleted: true, IsCompletedSuccessfully: false }
        ? _download.Exception?.GetBaseException().Message ?? "The request was abandoned."
        : null;

    public byte[]? Body => _download is { IsCompletedSuccessfully: true } ? _download.Result : null;

    public void Send() => _download ??= Download();

    public void Dispose() => _client.Dispose();

    private async Task<byte[]> Download() => await _client.GetByteArrayAsync(address).ConfigureAwait(false);
}
