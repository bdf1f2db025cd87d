/*
 * Checks how exceptions are written to the log and how the log file rotates. The log is static, so
 * each test turns console output off first, and Dispose closes the log file and restores the
 * setting. The exception cases are built by really throwing through small helpers, because an
 * exception that was never thrown has no stack trace to look for.
 */
using System.Runtime.CompilerServices;
using Engine.Platform;
using Engine.Storage;
using Engine.Tests.Storage;
using Xunit;

namespace Engine.Tests.Platform;

public sealed class LogTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly bool _toConsole = Log.ToConsole;

    public LogTests() => Log.ToConsole = false;

    public void Dispose()
    {
        // The file is closed before its folder is removed, since an open file can block deletion
        // on some platforms. This also runs after tests that opened no log file.
        Log.CloseFile();
        Log.ToConsole = _toConsole;
        _folder.Dispose();
    }

    /// <summary>
    /// Each case gives a label for failure messages, the exception, and the fragments its log entry
    /// must contain. Inner exceptions are indented two more spaces per level, so the second one in
    /// "two deep" starts with four.
    /// </summary>
    public static TheoryData<string, Exception, string[]> Exceptions => new()
    {
        { "one inner", Caught(() => Wrap(() => Fail("disk full"))), ["InvalidOperationException: wrapped", nameof(Wrap), "---> inner IOException: disk full", nameof(Fail)] },
        { "two deep", Caught(() => Wrap(() => Wrap(() => Fail("deepest")))), ["InvalidOperationException: wrapped", "  ---> inner InvalidOperationException: wrapped", "    ---> inner IOException: deepest", nameof(Fail)] },
        { "aggregate", new AggregateException(Caught(() => Fail("first")), Caught(() => Fail("second"))), ["AggregateException:", "---> inner IOException: first", "---> inner IOException: second"] },
    };

    [Theory]
    [MemberData(nameof(Exceptions))]
    public void AnExceptionIsLoggedWithEveryInnerOneAndItsStackTrace(string what, Exception exception, string[] fragments)
    {
        using var log = Log.Capture();

        Log.Exception(exception, "Button handler");

        var message = Assert.Single(log.Messages(ELogLevel.Error));
        Assert.StartsWith("Button handler: ", message, StringComparison.Ordinal);
        foreach (var fragment in fragments)
        {
            Assert.True(message.Contains(fragment, StringComparison.Ordinal), $"{what}: no '{fragment}' in\n{message}");
        }
    }

    [Fact]
    public void TheLogFileRotatesKeepingFiveOlderFilesOfWholeLines()
    {
        const long limit = 4096;
        var path = _folder.File("quendale.log");
        var rotating = new RotatingFile(path, limit);
        Log.OpenFile(path, limit);
        for (var i = 0; i < 2000; i++)
        {
            // The letter takes two bytes in UTF-8, so a limit counted in characters would let
            // files grow too large. The 2000 lines come to about 100 KB, far more than six files
            // of 4096 bytes hold, so the oldest ones must be dropped.
            Log.Info($"line {i:D5} {new string('ж', i % 40)}");
        }

        Log.CloseFile();

        // Ordered from oldest to newest: the highest rotated number first, the current file last.
        var files = Enumerable.Range(1, RotatingFile.DEFAULT_KEEP).Reverse().Select(rotating.RotatedPath).Append(path).ToArray();
        Assert.All(files, f => Assert.InRange(new FileInfo(f).Length, 1, limit));
        Assert.False(File.Exists(rotating.RotatedPath(RotatingFile.DEFAULT_KEEP + 1)));
        var numbers = files.SelectMany(File.ReadAllLines).Select(l => int.Parse(l.Split("line ")[1][..5])).ToArray();
        Assert.Equal(1999, numbers[^1]);
        // The surviving numbers must run without a gap from the first one kept to 1999, which
        // shows that no line was lost or split between files.
        Assert.Equal(Enumerable.Range(numbers[0], numbers.Length), numbers);
    }

    /// <summary>
    /// Runs the action and returns what it threw, stack trace included. The final throw stands
    /// outside the try, so an action that doesn't throw fails loudly and isn't mistaken for a
    /// result.
    /// </summary>
    private static Exception Caught(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            return e;
        }

        throw new InvalidOperationException("nothing was thrown");
    }

    /// <summary>
    /// Inlining is off here and in Fail so that both method names stay in the stack trace, where
    /// the test looks for them.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Wrap(Action inner)
    {
        try
        {
            inner();
        }
        catch (Exception e)
        {
            throw new InvalidOperationException("wrapped", e);
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Fail(string message) => throw new IOException(message);
}
