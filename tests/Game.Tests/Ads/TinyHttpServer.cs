/*
 * The constructor starts listening and runs AcceptLoop in the background, which gives each
 * connection to its own Serve task. Serve reads one request, looks up the bytes that Answer
 * prepared for its path, writes them and closes. A test must call Answer before it requests the
 * path, because the dictionary is shared with the Serve tasks without a lock. Dispose cancels the
 * one token on which the waiting calls depend.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Yashiki.Game.Tests.Ads;

/// <summary>A minimal HTTP server on 127.0.0.1 answering each path with a fixed response; "/hang" never answers.</summary>
internal sealed class TinyHttpServer : IDisposable
{
    /// <summary>
    /// Port 0 takes any free port, so tests running side by side do not collide; Url reads the real
    /// number after the start.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Dictionary<string, byte[]> _responses = new();
    private readonly CancellationTokenSource _stop = new();

    /// <summary>Completes when a request for "/hang" has arrived.</summary>
    public readonly TaskCompletionSource HangReached = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public TinyHttpServer()
    {
        _listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public string Url(string path) => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}{path}";

    /// <summary>Answers the path with a status, a body and, unless left out, its Content-Length.</summary>
    public void Answer(string path, int status, byte[] body, bool announceLength = true)
    {
        // When Content-Length is left out, the closing of the connection is what marks the end of
        // the body.
        var head = $"HTTP/1.1 {status} X\r\nConnection: close\r\n" + (announceLength ? $"Content-Length: {body.Length}\r\n" : "") + "\r\n";
        _responses[path] = Encoding.ASCII.GetBytes(head).Concat(body).ToArray();
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            // Cancellation and a stopped listener both end up here, and both mean that the loop is
            // done.
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception) { return; }
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            var stream = client.GetStream();
            var request = new StringBuilder();
            var buffer = new byte[4096];
            // The head may arrive in several pieces, so reading goes on until the blank line that
            // ends it. A request body is not waited for.
            while (!request.ToString().Contains("\r\n\r\n"))
            {
                int n;
                try { n = await stream.ReadAsync(buffer, _stop.Token); }
                catch (Exception) { return; }
                // Zero bytes mean that the client closed before its request was complete.
                if (n == 0) return;
                request.Append(Encoding.ASCII.GetString(buffer, 0, n));
            }
            // The request line reads like "GET /png HTTP/1.1", so the second word is the path.
            string path = request.ToString().Split(' ')[1];
            if (path == "/hang")
            {
                // The Try form lets a second request for "/hang" pass without an exception.
                HangReached.TrySetResult();
                try { await Task.Delay(Timeout.Infinite, _stop.Token); } catch (OperationCanceledException) { }
                return;
            }
            var response = _responses.TryGetValue(path, out var r) ? r : Encoding.ASCII.GetBytes("HTTP/1.1 404 X\r\nContent-Length: 0\r\nConnection: close\r\n\r\n");
            // A client may hang up before the whole body is sent, for example at its size cap;
            // that must not disturb the server.
            try { await stream.WriteAsync(response, _stop.Token); } catch (Exception) { }
        }
    }

    public void Dispose()
    {
        // This also releases a "/hang" connection, whose delay has no other end.
        _stop.Cancel();
        _listener.Stop();
    }
}
