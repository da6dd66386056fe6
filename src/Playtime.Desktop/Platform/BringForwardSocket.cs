using System.IO.Hashing;
using System.Net.Sockets;
using System.Text;

namespace Playtime.Desktop.Platform;

/// <summary>
/// How a second start asks the game already running on its data folder to bring its window forward.
/// On Linux the running game listens on an abstract local socket named after the folder: nothing is
/// written to any disk, and the socket goes with the process. The only request is "forward"; nothing
/// else is read, and nothing but the window's place on the desktop can be changed through it. Elsewhere
/// there is no socket and the second start only says that the folder is in use.
/// </summary>
public sealed class BringForwardSocket : IDisposable
{
    private static readonly byte[] Request = "forward\n"u8.ToArray();
    private static readonly byte[] Reply = "ok\n"u8.ToArray();
    private static readonly TimeSpan AnswerTime = TimeSpan.FromSeconds(2);

    private readonly Socket _listener;
    private readonly Action _bringForward;
    private readonly CancellationTokenSource _stop = new();

    private BringForwardSocket(Socket listener, Action bringForward)
    {
        _listener = listener;
        _bringForward = bringForward;
        _ = Task.Run(AcceptAsync);
    }

    /// <summary>
    /// Starts listening for the folder; null where the platform has no abstract sockets or the name is
    /// taken. <paramref name="bringForward"/> runs on a worker thread: it must hand the work to the main loop.
    /// </summary>
    public static BringForwardSocket? Listen(string dataFolder, Action bringForward)
    {
        ArgumentNullException.ThrowIfNull(bringForward);
        if (!OperatingSystem.IsLinux())
            return null;
        var listener = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            listener.Bind(EndPoint(dataFolder));
            listener.Listen(4);
            return new BringForwardSocket(listener, bringForward);
        }
        catch (SocketException)
        {
            listener.Dispose();
            return null;
        }
    }

    /// <summary>Asks the game running on the folder to bring its window forward; true when it said it would.</summary>
    public static bool Ask(string dataFolder)
    {
        if (!OperatingSystem.IsLinux())
            return false;
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.ReceiveTimeout = socket.SendTimeout = (int)AnswerTime.TotalMilliseconds;
            socket.Connect(EndPoint(dataFolder));
            socket.Send(Request);
            var answer = new byte[Reply.Length];
            var read = 0;
            while (read < answer.Length && socket.Receive(answer, read, answer.Length - read, SocketFlags.None) is var got and > 0)
                read += got;
            return answer.AsSpan(0, read).SequenceEqual(Reply);
        }
        catch (SocketException)
        {
            return false;
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Dispose();
    }

    // The folder's full path, hashed: the same folder written two ways meets the same game. A
    // non-cryptographic hash is enough for a name, and keeps the system's TLS library out of every start.
    private static UnixDomainSocketEndPoint EndPoint(string dataFolder)
    {
        var path = Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataFolder));
        var hash = Convert.ToHexString(XxHash128.Hash(Encoding.UTF8.GetBytes(path)));
        return new UnixDomainSocketEndPoint("\0playtime-" + hash.ToLowerInvariant());
    }

    private async Task AcceptAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            try
            {
                using var client = await _listener.AcceptAsync(_stop.Token);
                using var answerTime = CancellationTokenSource.CreateLinkedTokenSource(_stop.Token);
                answerTime.CancelAfter(AnswerTime);
                var request = new byte[Request.Length];
                var read = 0;
                while (read < request.Length && await client.ReceiveAsync(request.AsMemory(read), answerTime.Token) is var got and > 0)
                    read += got;
                if (read != request.Length || !request.AsSpan().SequenceEqual(Request))
                    continue;
                _bringForward();
                await client.SendAsync(Reply, answerTime.Token);
            }
            catch (OperationCanceledException) when (!_stop.IsCancellationRequested)
            {
                // A caller that never finished its request: the next one is heard.
            }
            catch (Exception exception) when (exception is SocketException or OperationCanceledException or ObjectDisposedException)
            {
                if (_stop.IsCancellationRequested)
                    return;
            }
        }
    }
}
