/*
 * Answers HTTP requests on the loopback so that a client can be tested over a real socket. The
 * constructor starts the listener before it launches Serve, which takes connections one after
 * another, reads a request up to its blank line and writes back the bytes the answer function
 * gives for the path. Response builds such bytes, and Dispose ends the loop through the shared
 * token and the listener.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Coralline.Tests.Platform.Services.Net;

/// <summary>A listener on the loopback that answers each connection with one canned response.</summary>
public sealed class OneShotHttpServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, which url reads back once the listener has started.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Func<string, byte[]> _answer;
    private readonly CancellationTokenSource _stop = new();

    public OneShotHttpServer(Func<string, byte[]> answer)
    {
        _answer = answer;
        _listener.Start();
        _ = Serve();
    }

    public string url => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";

    public static byte[] Response(string status, string body, string? headers = null)
        => Response(status, Encoding.UTF8.GetBytes(body), headers);

    public static byte[] Response(string status, byte[] bytes, string? headers = null)
    {
        // The last line break closes the head, so extra headers must each end with their own \r\n;
        // null adds nothing.
        var head = $"HTTP/1.1 {status}\r\nContent-Length: {bytes.Length}\r\nConnection: close\r\n{headers}\r\n";
        return Encoding.ASCII.GetBytes(head).Concat(bytes).ToArray();
    }

    private async Task Serve()
    {
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                using var client = await _listener.AcceptTcpClientAsync(_stop.Token);
                var stream = client.GetStream();
                var request = new StringBuilder();
                var buf = new byte[4096];
                // A request may arrive in several reads, so text is gathered until the blank line;
                // a read of 0 bytes means the client has closed its side.
                while (!request.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
                {
                    int n = await stream.ReadAsync(buf, _stop.Token);
                    if (n == 0) break;
                    request.Append(Encoding.ASCII.GetString(buf, 0, n));
                }
                // "GET /a HTTP/1.1" splits into three parts and gives "/a"; a connection that sent
                // nothing gives "/".
                var path = request.ToString().Split(' ').ElementAtOrDefault(1) ?? "/";
                try { await stream.WriteAsync(_answer(path), _stop.Token); }
                catch (IOException) { }
            }
        }
        catch (OperationCanceledException) { }
        catch (ObjectDisposedException) { }
        catch (SocketException) { }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }
}
