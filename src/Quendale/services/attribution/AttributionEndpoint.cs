using System.Globalization;
using System.Net;
using System.Text.RegularExpressions;
using Engine.Platform;
using Engine.Threading;
using Sdk.Network;
using Sdk.Settings;

namespace Spendara.Attribution;

/// <summary>
/// Where and how the attribution reports go: a bare host name from the settings, always over
/// https with the platform's certificate checks, no redirects, a time limit per request, and at
/// most <see cref="SPTracking.MAXIMUM_RETRY"/> tries with a doubling wait. Log lines name the
/// host, the path and the query keys, never the values.
/// </summary>
internal static partial class AttributionEndpoint
{
    public const double FIRST_RETRY_SECONDS = 2;

    private static readonly HttpClient _client = new(new SocketsHttpHandler { AllowAutoRedirect = false })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    /// <summary>Test only: a loopback http base address that replaces the https host.</summary>
    internal static Uri? TestBaseAddress { get; set; }

    /// <summary>The time limit of one request.</summary>
    internal static TimeSpan RequestTimeout { get; set; } = TimeSpan.FromSeconds(10);

    /// <summary>Test only: the wait before the second try (it doubles after each failure).</summary>
    internal static double FirstRetrySeconds { get; set; } = FIRST_RETRY_SECONDS;

    /// <summary>The https base address of a valid bare host name, else null (with the reason logged).</summary>
    public static Uri? BaseAddress(string? host)
    {
        if (TestBaseAddress is { } test)
        {
            return test.IsLoopback && test.Scheme is "http" or "https" ? test : null;
        }

        if (StandInSettings.Current.Services.AttributionTestAddress is { Length: > 0 } local)
        {
            if (Uri.TryCreate(local, UriKind.Absolute, out var address) && address.IsLoopback && address.Scheme is "http" or "https"
                && address.AbsolutePath == "/" && address.Query.Length == 0 && address.UserInfo.Length == 0)
            {
                return address;
            }

            Log.Warning("SPAttribution: the attribution test address is not a loopback http address; nothing is sent");
            return null;
        }

        if (string.IsNullOrWhiteSpace(host))
        {
            Log.Info("SPAttribution: no attribution host is set; nothing is sent");
            return null;
        }

        if (!BareHostName().IsMatch(host) || Uri.CheckHostName(host) != UriHostNameType.Dns)
        {
            Log.Warning("SPAttribution: the attribution host setting is not a bare host name; nothing is sent");
            return null;
        }

        return new Uri("https://" + host.ToLowerInvariant() + "/", UriKind.Absolute);
    }

    /// <summary>Sends GET <paramref name="path"/>?<paramref name="query"/>, retrying failures; true once the service accepted it.</summary>
    public static async Task<bool> Send(Uri baseAddress, string path, AttributionQuery query, string what)
    {
        var address = new Uri(baseAddress, path + "?" + query);
        Log.Info($"{what}: {baseAddress.GetLeftPart(UriPartial.Authority)}{path}? keys {string.Join(",", query.Keys)}");
        var wait = FirstRetrySeconds;
        for (var attempt = 1; attempt <= SPTracking.MAXIMUM_RETRY; attempt++)
        {
            if (attempt > 1)
            {
                await Tasks.Delay(wait, realTime: true);
                wait *= 2;
            }

            var request = Get(address);
            await Tasks.WaitUntil(() => request.IsCompleted);
            var failure = request.Result;
            if (failure == null)
            {
                return true;
            }

            Log.Info(string.Create(CultureInfo.InvariantCulture, $"{what}: try {attempt} of {SPTracking.MAXIMUM_RETRY} failed ({failure})"));
        }

        return false;
    }

    /// <summary>One GET on a worker: null on success, else a short reason that holds no part of the address.</summary>
    private static Task<string?> Get(Uri address) => Task.Run(async () =>
    {
        if (!NetworkReachability.IsReachable)
        {
            return "no network";
        }

        using var timeout = new CancellationTokenSource(RequestTimeout);
        try
        {
            using var response = await _client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
            return response.IsSuccessStatusCode ? null : "server error " + (int)response.StatusCode;
        }
        catch (OperationCanceledException)
        {
            return "timed out";
        }
        catch (HttpRequestException e)
        {
            return "network error " + e.HttpRequestError + (e.StatusCode is HttpStatusCode status ? " " + (int)status : "");
        }
    });

    [GeneratedRegex("^(?=.{1,253}$)([a-zA-Z0-9]([a-zA-Z0-9-]{0,61}[a-zA-Z0-9])?)(\\.[a-zA-Z0-9]([a-zA-Z0-9-]{0,61}[a-zA-Z0-9])?)*$")]
    private static partial Regex BareHostName();
}
