/*
 * Serves scripted HTTP answers on the loopback interface so that tests can exercise timeouts and
 * retries without a network. The constructor picks a port and starts one thread that accepts
 * requests, and each answer is sent from the thread pool. The request list is shared between those
 * threads and the test, and is guarded by a lock on itself.
 */
using System.Net;
using System.Net.Sockets;

namespace Quendale.Tests.Services.Attribution;

/// <summary>
/// A local HTTP server on 127.0.0.1 standing in for the attribution service: it answers each
/// request with the next scripted status (after a scripted delay), then 200, and records the
/// path and query of every request.
/// </summary>
public sealed class LocalAttributionServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Queue<(int Status, int DelayMs)> _script;
    private readonly List<string> _requests = [];
    private readonly Thread _thread;

    public LocalAttributionServer(params (int Status, int DelayMs)[] script)
    {
        _script = new Queue<(int, int)>(script);
        // Port 0 lets the system choose a free port. The probe reads its number and is stopped
        // before the HTTP listener takes that port, as the listener's prefix needs a definite
        // number.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        BaseAddress = new Uri($"http://127.0.0.1:{port}/");
        _listener.Prefixes.Add(BaseAddress.ToString());
        _listener.Start();
        _thread = new Thread(Serve) { IsBackground = true };
        _thread.Start();
    }

    public Uri BaseAddress { get; }

    /// <summary>Path and query of each request, in arrival order.</summary>
    public IReadOnlyList<string> Requests
    {
        // Returns a copy made under the lock, so a test can read it while further requests arrive.
        get { lock (_requests) { return [.. _requests]; } }
    }

    public void Dispose()
    {
        // Stopping the listener makes the waiting GetContext throw, which Serve takes as its
        // signal to return.
        _listener.Stop();
        _listener.Close();
    }

    private void Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = _listener.GetContext();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            (int Status, int DelayMs) answer;
            // Recording the request and taking its answer under one lock ties the nth request to
            // the nth script entry. It also means a client that has its answer already finds the
            // request in Requests.
            lock (_requests)
            {
                _requests.Add(context.Request.RawUrl ?? "");
                answer = _script.Count > 0 ? _script.Dequeue() : (200, 0);
            }

            var respond = answer;
            // The delay runs off the accepting thread, so a retry can be accepted while a slow
            // answer is still pending.
            ThreadPool.QueueUserWorkItem(_ =>
            {
                Thread.Sleep(respond.DelayMs);
                // The client may have timed out or the listener may be closed by now. An exception
                // escaping here would end the test process, so these are swallowed.
                try
                {
                    context.Response.StatusCode = respond.Status;
                    context.Response.Close();
                }
                catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
                {
                }
            });
        }
    }
}
