namespace Rosewood.Story;

/// <summary>
/// A pending read of a story document by "file:///" address. It completes in the background; a routine waits on
/// it and resumes on a frame after it finished. A failed read finishes with no bytes and the reason in
/// <see cref="Error"/>.
/// </summary>
public sealed class DocumentRead : IRoutineWait
{
    readonly Task<byte[]> _task;

    DocumentRead(string address, Task<byte[]> task)
    {
        Address = address;
        _task = task;
    }

    public string Address { get; }

    public bool IsDone => _task.IsCompleted;

    public bool KeepWaiting => !_task.IsCompleted;

    /// <summary>The file's bytes; empty while pending or after a failure.</summary>
    public byte[] Bytes => _task.IsCompletedSuccessfully ? _task.Result : [];

    public string? Error => _task.IsFaulted ? _task.Exception!.GetBaseException().Message : null;

    public static DocumentRead Start(string address)
    {
        Task<byte[]> task;
        try
        {
            var path = new Uri(address).LocalPath;
            task = File.ReadAllBytesAsync(path);
        }
        catch (Exception e) when (e is UriFormatException or ArgumentException)
        {
            task = Task.FromException<byte[]>(e);
        }
        return new DocumentRead(address, task);
    }
}
