using System.Text;

namespace Rosewood.Engine;

/// <summary>The body of a finished request.</summary>
public sealed class DownloadHandler
{
    string? _text;

    internal DownloadHandler(byte[]? data) => Data = data ?? [];

    /// <summary>The body bytes (empty when the body went to a file or was discarded).</summary>
    public byte[] Data { get; }

    /// <summary>The body as UTF-8 text.</summary>
    public string Text => _text ??= Encoding.UTF8.GetString(Data).TrimStart('\uFEFF');
}

/// <summary>
/// One GET, run off the frame loop and completed on it: make it with <see cref="Get"/>, start it with
/// <see cref="Send()"/>, then poll or yield it from a routine (it keeps the routine waiting until done). Progress
/// rises from 0 to 1 while the body arrives. A failure to connect, a broken transfer, a timeout or a refused
/// address sets <see cref="isNetworkError"/>; a status of 400 or more sets <see cref="isHttpError"/>; either way
/// <see cref="error"/> says what happened. Remote addresses must be HTTPS; plain HTTP is allowed for loopback only;
/// "file:///" addresses read a local file under the sending host's data folder or the content folder. Its owner
/// disposes it once it has read the outcome, which stays readable.
/// </summary>
public sealed partial class WebRequest : IRoutineWait, IDisposable
{
    volatile bool _done;
    volatile float _progress;
    readonly CancellationTokenSource _cancel = new();
    bool _sent;
    volatile bool _disposed;
    string? _dataFolder;

    WebRequest(string url, string? saveToPath, bool discardBody, long? maxBytes = null)
    {
        Url = url;
        SaveToPath = saveToPath;
        DiscardBody = discardBody;
        MaxBytes = maxBytes;
    }

    /// <summary>
    /// A GET of <paramref name="url"/>; with <paramref name="saveToPath"/> the body goes to that file, which appears
    /// only when the whole body arrived. A body above <paramref name="maxBytes"/> (else <see cref="MaxBodyBytes"/>)
    /// fails the request as soon as it shows.
    /// </summary>
    public static WebRequest Get(string url, string? saveToPath = null, long? maxBytes = null) => new(url, saveToPath, false, maxBytes);

    /// <summary>A GET that only asks whether the address answers: the body is not read.</summary>
    public static WebRequest Probe(string url) => new(url, null, true);

    public string Url { get; }

    public string? SaveToPath { get; }

    public bool DiscardBody { get; }

    /// <summary>The largest body this request takes, when lower than <see cref="MaxBodyBytes"/>.</summary>
    public long? MaxBytes { get; }

    long BodyLimit => MaxBytes is { } own && own < MaxBodyBytes ? own : MaxBodyBytes;

    /// <summary>0 to 1; 1 once done. Without a declared length it stays 0 until the end.</summary>
    public float downloadProgress => _done ? 1f : _progress;

    public bool isDone => _done;

    public bool isNetworkError { get; private set; }

    public bool isHttpError { get; private set; }

    /// <summary>The body arrived but could not be written to <see cref="SaveToPath"/> (a full disk, a read-only folder).</summary>
    public bool isFileError { get; private set; }

    /// <summary>The server answered, but the connection broke off before the whole body arrived.</summary>
    public bool isCutOff { get; private set; }

    /// <summary>The server answered with something that is not a file: a redirect without a target, an encoded or oversized body.</summary>
    public bool isBadReply { get; private set; }

    /// <summary>The request was given up because the bytes stopped coming (see <see cref="IdleTimeout"/>) or took too long.</summary>
    public bool isTimeout { get; private set; }

    /// <summary>What went wrong, or null on success.</summary>
    public string? error { get; private set; }

    /// <summary>The HTTP status (200 for a local file read), 0 when no response came.</summary>
    public long responseCode { get; private set; }

    /// <summary>Body bytes received so far.</summary>
    public long downloadedBytes { get; private set; }

    public DownloadHandler downloadHandler { get; private set; } = new(null);

    public bool KeepWaiting => !_done;

    /// <summary>Starts the request (once); completion is posted to the host that is current now.</summary>
    public WebRequest Send() => Send(GameHost.Current);

    /// <summary>
    /// Starts the request (once) for <paramref name="host"/>: completion is posted to its frame loop and a
    /// "file:///" address may read under its data folder. Without a host it completes on its own thread.
    /// </summary>
    public WebRequest Send(GameHost? host)
    {
        if (_sent) return this;
        ObjectDisposedException.ThrowIf(_disposed, this);
        _sent = true;
        _dataFolder = host?.DataFolder;
        // Taken now: the source may be disposed while the transfer runs, its token still tells it was cancelled.
        var aborted = _cancel.Token;
        _ = Task.Run(async () =>
        {
            Outcome outcome;
            try
            {
                outcome = await RunAsync(aborted).ConfigureAwait(false);
            }
            catch (Exception e)
            {
                // Anything the transfer throws is the request's failure, reported like a network error.
                outcome = Outcome.Network(Describe(e));
            }
            if (host != null) host.Post(() => Complete(outcome));
            else Complete(outcome);
        });
        return this;
    }

    public WebRequest SendWebRequest() => Send();

    /// <summary>Cancels a running request; it completes with a network error "Request aborted".</summary>
    public void Abort()
    {
        if (!_disposed) _cancel.Cancel();
    }

    /// <summary>Aborts the transfer if it still runs and lets go of its cancellation source; the outcome stays readable.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        if (!_done) _cancel.Cancel();
        _disposed = true;
        _cancel.Dispose();
    }

    void Complete(Outcome o)
    {
        responseCode = o.Status;
        isNetworkError = o.NetworkError;
        isFileError = o.Kind == Fault.File;
        isCutOff = o.Kind == Fault.CutOff;
        isBadReply = o.Kind == Fault.Refused;
        isTimeout = o.Error == TimeoutText;
        isHttpError = !o.NetworkError && o.Status >= 400;
        error = o.Error ?? (isHttpError ? $"HTTP/1.1 {o.Status} {o.Reason}".TrimEnd() : null);
        downloadHandler = new DownloadHandler(o.Body);
        _done = true;
    }

    void ReportProgress(long received, long? total)
    {
        downloadedBytes = received;
        if (total is > 0) _progress = (float)Math.Min(0.999, received / (double)total.Value);
    }

    enum Fault { None, Network, CutOff, Refused, File }

    sealed record Outcome(long Status, string? Reason, byte[]? Body, bool NetworkError, string? Error, Fault Kind = Fault.None)
    {
        public static Outcome Network(string error) => new(0, null, null, true, error, Fault.Network);

        public static Outcome CutOff(string error) => new(0, null, null, true, error, Fault.CutOff);

        public static Outcome Refused(string error) => new(0, null, null, true, error, Fault.Refused);

        public static Outcome File(string error) => new(0, null, null, true, error, Fault.File);
    }
}
