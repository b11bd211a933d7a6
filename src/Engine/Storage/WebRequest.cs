namespace Velmora.Engine;

/// <summary>One HTTP request, run in the background. It never throws: once it is done, look at <see cref="Error"/>.</summary>
public sealed class WebRequest : IOperation
{
    static readonly HttpClient Client = new() { Timeout = System.Threading.Timeout.InfiniteTimeSpan };

    readonly HttpMethod method;
    readonly MemoryStream body = new();
    readonly Dictionary<string, string> headers = new(StringComparer.OrdinalIgnoreCase);
    Task? transfer;
    long expectedBytes;

    WebRequest(HttpMethod method, string address) => (this.method, Address) = (method, address);

    public string Address { get; }

    /// <summary>How long the server may stay silent, before its answer or within it.</summary>
    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(20);

    public bool IsDone => transfer is { IsCompleted: true };
    public bool IsNetworkError { get; private set; }
    public bool IsHttpError { get; private set; }
    public string? Error { get; private set; }
    public long DownloadedBytes { get; private set; }

    /// <summary>0 to 1; it stays 0 until the end when the server does not give the length.</summary>
    public float Progress => IsDone && Error is null ? 1 : expectedBytes > 0 ? (float)DownloadedBytes / expectedBytes : 0;

    public static WebRequest Get(string address) => new(HttpMethod.Get, address);

    public static WebRequest Head(string address) => new(HttpMethod.Head, address);

    /// <summary>Starts the request and gives it back, for a routine to yield.</summary>
    public WebRequest Send()
    {
        transfer ??= Task.Run(TransferOrFail);
        return this;
    }

    public string? ResponseHeader(string name) => IsDone ? headers.GetValueOrDefault(name) : null;

    public byte[] ReadBody() => IsDone ? body.ToArray() : [];

    async Task TransferOrFail()
    {
        using CancellationTokenSource silence = new(Timeout);
        try
        {
            await Transfer(silence);
        }
        catch (Exception failure)
        {
            IsNetworkError = true;
            Error = silence.IsCancellationRequested ? "The request timed out" : failure.Message;
        }
    }

    async Task Transfer(CancellationTokenSource silence)
    {
        using HttpRequestMessage request = new(method, Address);
        using HttpResponseMessage response = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, silence.Token);
        foreach (var (name, values) in response.Headers.Concat(response.Content.Headers)) headers[name] = string.Join(", ", values);
        if (!response.IsSuccessStatusCode)
        {
            (IsHttpError, Error) = (true, $"HTTP {(int)response.StatusCode} {response.ReasonPhrase}");
            return;
        }
        expectedBytes = response.Content.Headers.ContentLength ?? 0;
        await using Stream stream = await response.Content.ReadAsStreamAsync(silence.Token);
        byte[] buffer = new byte[1 << 16];
        while (await stream.ReadAsync(buffer, silence.Token) is var count and > 0)
        {
            body.Write(buffer, 0, count);
            DownloadedBytes += count;
            silence.CancelAfter(Timeout);
        }
    }
}
