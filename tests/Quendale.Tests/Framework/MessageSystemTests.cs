/*
 * Specifies the MessageSystem bus: which listeners a trigger reaches, in what order, and what
 * happens when the chain changes or a listener throws during a trigger. Each BusListener records
 * its calls in the shared _heard list, from which the tests read order and count. Its During
 * action runs inside a call and lets a test change the bus or raise another event in the middle of
 * a chain. The bus is static, so the tests rely on the clean framework state that the base class
 * sets up.
 */
using Modules.Share;

namespace Quendale.Tests.Framework;

public sealed class MessageSystemTests : FrameworkTest
{
    private const string KEY = "Test.KEY";

    /// <summary>
    /// The test framework creates a new instance of the class for each test case, so the list
    /// starts empty every time.
    /// </summary>
    private readonly List<string> _heard = [];

    private BusListener Listener(string name) => new(name, _heard);

    /// <summary>The signatures a listener can be registered with, and a trigger that matches each.</summary>
    public static readonly Dictionary<string, (Action<BusListener> Register, Action Trigger)> Signatures = new()
    {
        ["none"] = (l => MessageSystem.StartListening(KEY, l.OnNone), () => MessageSystem.TriggerEvent(KEY)),
        ["panel"] = (l => MessageSystem.StartListening<EPanelAnimationProbe>(KEY, l.OnPanel), () => MessageSystem.TriggerEvent(KEY, EPanelAnimationProbe.MoveLeft)),
        ["int"] = (l => MessageSystem.StartListening<int>(KEY, l.OnInt), () => MessageSystem.TriggerEvent(KEY, 1)),
        ["string"] = (l => MessageSystem.StartListening<string>(KEY, l.OnString), () => MessageSystem.TriggerEvent(KEY, "s")),
        ["object"] = (l => MessageSystem.StartListening<object>(KEY, l.OnObject), () => MessageSystem.TriggerEvent<object>(KEY, "o")),
        ["callback+panel"] = (l => MessageSystem.StartListening<Action, EPanelAnimationProbe>(KEY, l.OnCallbackPanel), () => MessageSystem.TriggerEvent<Action, EPanelAnimationProbe>(KEY, () => { }, EPanelAnimationProbe.MoveLeft)),
        ["int+panel"] = (l => MessageSystem.StartListening<int, EPanelAnimationProbe>(KEY, l.OnIntPanel), () => MessageSystem.TriggerEvent(KEY, 2, EPanelAnimationProbe.MoveLeft)),
        ["three"] = (l => MessageSystem.StartListening<int, int, int>(KEY, l.OnThree), () => MessageSystem.TriggerEvent(KEY, 1, 2, 3)),
        ["four"] = (l => MessageSystem.StartListening<int, int, int, int>(KEY, l.OnFour), () => MessageSystem.TriggerEvent(KEY, 1, 2, 3, 4)),
    };

    /// <summary>
    /// Pairs each of the nine signatures with each, itself included: 81 cases, of which 9 match.
    /// The rows carry only names, which the test looks up in Signatures.
    /// </summary>
    public static TheoryData<string, string> SignaturePairs()
    {
        var data = new TheoryData<string, string>();
        foreach (var registered in Signatures.Keys)
        {
            foreach (var triggered in Signatures.Keys)
            {
                data.Add(registered, triggered);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(SignaturePairs))]
    public void A_trigger_runs_only_a_chain_of_its_exact_argument_types(string registered, string triggered)
    {
        Signatures[registered].Register(Listener("a"));

        Signatures[triggered].Trigger();

        // Types must be equal, not merely assignable: a string trigger does not reach the object
        // listener, and the object trigger, which also carries a string, does not reach the string
        // listener.
        Assert.Equal(registered == triggered ? 1 : 0, _heard.Count);
    }

    [Fact]
    public void One_name_keeps_independent_chains_per_argument_count()
    {
        var listener = Listener("settings");
        MessageSystem.StartListening<EPanelAnimationProbe>(GameKeyEvent.Panel.SHOW_SETTINGS, listener.OnPanel);
        MessageSystem.StartListening<Action, EPanelAnimationProbe>(GameKeyEvent.Panel.SHOW_SETTINGS, listener.OnCallbackPanel);

        MessageSystem.TriggerEvent(GameKeyEvent.Panel.SHOW_SETTINGS, EPanelAnimationProbe.MoveRight);
        MessageSystem.TriggerEvent<Action, EPanelAnimationProbe>(GameKeyEvent.Panel.SHOW_SETTINGS, () => _heard.Add("returned"), EPanelAnimationProbe.MoveLeft);

        // The one-argument and two-argument chains share a name but do not disturb each other.
        // "returned" comes last because the listener records its own call before it invokes the
        // callback it was handed.
        Assert.Equal(["settings:MoveRight", "settings:callback MoveLeft", "returned"], _heard);
    }

    [Fact]
    public void Listeners_run_in_registration_order_and_a_double_registration_runs_twice()
    {
        var a = Listener("a");
        var b = Listener("b");
        MessageSystem.StartListening(KEY, a.OnNone);
        MessageSystem.StartListening(KEY, b.OnNone);
        MessageSystem.StartListening(KEY, a.OnNone);

        MessageSystem.TriggerEvent(KEY);

        // Registrations are not merged, so a listener added twice has to be removed twice before
        // it falls silent.
        Assert.Equal(["a", "b", "a"], _heard);
    }

    [Theory]
    [InlineData(new[] { "a", "b", "a" }, "a", new[] { "a", "b" })]
    [InlineData(new[] { "a", "b" }, "a", new[] { "b" })]
    [InlineData(new[] { "a" }, "a", new string[0])]
    [InlineData(new[] { "a", "b" }, "c", new[] { "a", "b" })]
    public void A_removal_takes_out_the_last_equal_listener_built_afresh(string[] registered, string removed, string[] expected)
    {
        // The removed name is included because it may not be registered, as with "c". Distinct
        // gives both registrations of "a" the same receiver, which delegate equality depends on.
        var receivers = registered.Concat([removed]).Distinct().ToDictionary(n => n, Listener);
        foreach (var name in registered)
        {
            MessageSystem.StartListening(KEY, receivers[name].OnNone);
        }

        // A new delegate from the same receiver and method, as a component builds when disabled.
        MessageSystem.StopListening(KEY, new Action(receivers[removed].OnNone));
        MessageSystem.TriggerEvent(KEY);

        // Taking "a" from a, b, a leaves a, b and not b, a: the match nearest the end goes.
        // Removing the unregistered "c" changes nothing.
        Assert.Equal(expected, _heard);
    }

    [Fact]
    public void Names_without_listeners_do_nothing_and_a_removal_under_an_unknown_name_creates_nothing()
    {
        var a = Listener("a");
        MessageSystem.StopListening(KEY, a.OnNone);
        MessageSystem.TriggerEvent("Never.REGISTERED");
        MessageSystem.TriggerEvent("Never.REGISTERED", 3);

        // Once its only listener is removed, the name is known but its chain is empty, and a
        // trigger of the matching type must still pass without an error.
        MessageSystem.StartListening<int>(KEY, a.OnInt);
        MessageSystem.StopListening<int>(KEY, a.OnInt);
        MessageSystem.TriggerEvent(KEY, 3);

        Assert.Empty(_heard);
    }

    [Fact]
    public void Another_signature_under_the_same_count_replaces_the_chain_and_its_removal_empties_it()
    {
        var a = Listener("a");
        MessageSystem.StartListening<EPanelAnimationProbe>(KEY, a.OnPanel);
        // Both signatures take one argument, so this registration discards the panel listener: the
        // panel trigger is heard by nobody and only the 5 is recorded.
        MessageSystem.StartListening<int>(KEY, a.OnInt);
        MessageSystem.TriggerEvent(KEY, EPanelAnimationProbe.MoveLeft);
        MessageSystem.TriggerEvent(KEY, 5);

        // No string listener was registered, yet this removal drops the int chain, so the 6 goes
        // unheard. One name therefore needs a single argument type per argument count.
        MessageSystem.StopListening<string>(KEY, a.OnString);
        MessageSystem.TriggerEvent(KEY, 6);

        Assert.Equal(["a:int 5"], _heard);
    }

    [Fact]
    public void A_trigger_runs_the_chain_as_it_stood_when_it_began()
    {
        var first = Listener("first");
        var second = Listener("second");
        var late = Listener("late");
        // Both changes happen while the first trigger is running. That run still calls "second"
        // and does not call "late"; the next trigger uses the changed chain, where "late" stands
        // at the end.
        first.During = () =>
        {
            MessageSystem.StopListening(KEY, second.OnNone);
            MessageSystem.StartListening(KEY, late.OnNone);
        };
        MessageSystem.StartListening(KEY, first.OnNone);
        MessageSystem.StartListening(KEY, second.OnNone);

        MessageSystem.TriggerEvent(KEY);
        Assert.Equal(["first", "second"], _heard);

        _heard.Clear();
        first.During = null;
        MessageSystem.TriggerEvent(KEY);
        Assert.Equal(["first", "late"], _heard);
    }

    [Fact]
    public void A_nested_trigger_runs_to_its_end_before_the_raising_listener_goes_on()
    {
        var outer = Listener("outer");
        var inner = Listener("inner");
        var after = Listener("after");
        outer.During = () => MessageSystem.TriggerEvent("Test.INNER");
        MessageSystem.StartListening(KEY, outer.OnNone);
        MessageSystem.StartListening(KEY, after.OnNone);
        MessageSystem.StartListening("Test.INNER", inner.OnNone);

        MessageSystem.TriggerEvent(KEY);

        // The outer listener records its name before During raises the inner event. That event
        // runs at once within the same call and is not queued, so "inner" comes before "after".
        Assert.Equal(["outer", "inner", "after"], _heard);
    }

    [Fact]
    public void A_failing_listener_stops_the_chain_and_its_exception_reaches_the_raiser()
    {
        var failing = Listener("failing");
        var b = Listener("b");
        var c = Listener("c");
        // The failing listener is registered first, so the empty list below proves that neither b
        // nor c ran.
        MessageSystem.StartListening(KEY, failing.Throw);
        MessageSystem.StartListening(KEY, b.OnNone);
        MessageSystem.StartListening(KEY, c.OnNone);

        var thrown = Assert.Throws<InvalidOperationException>(() => MessageSystem.TriggerEvent(KEY));

        Assert.Equal("failing failed", thrown.Message);
        Assert.Empty(_heard);
        // The bus passes the exception on unwrapped and logs nothing itself, so reporting it is up
        // to the code that raised the event.
        Assert.Empty(Logs.Entries);

        // The failure leaves the chain intact: once the failing listener is removed, b and c run
        // in their old order without being registered again.
        MessageSystem.StopListening(KEY, failing.Throw);
        MessageSystem.TriggerEvent(KEY);
        Assert.Equal(["b", "c"], _heard);
    }
}
