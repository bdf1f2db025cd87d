using System.Reflection;
using Game.Script;
using Game.Enum;
using Modules.Share;

namespace Quendale.Tests.Game.Screens;

/// <summary>
/// The lint of the bus: in the built scene, with every screen's content shown (widgets listen
/// while they are visible), every key of the table has someone listening, and every listener
/// takes the argument types of the key's payload. A listener of another shape would never run:
/// the bus finds chains by their exact argument types.
/// </summary>
public sealed class MessageKeyLintTests : SceneTest
{
    // The payload shapes of the bus table; a key not named here carries no payload.
    private static readonly Dictionary<string, Type[]> _payloads = new(StringComparer.Ordinal)
    {
        [GameKeyEvent.Panel.SHOW_QUESTION_FOR_PLAYER] = [typeof(Action<int, EPanelAnimation>)],
        [GameKeyEvent.Panel.SHOW_CATEGORY_SELECTION] = [typeof(Action<EPanelAnimation>), typeof(Action<Action, EPanelAnimation>)],
        [GameKeyEvent.Panel.SHOW_SETTINGS] = [typeof(Action<EPanelAnimation>), typeof(Action<Action, EPanelAnimation>)],
        [GameKeyEvent.Panel.SHOW_CUSTOM_CATEGORIES] = [typeof(Action<CategoryCustomData, EPanelAnimation>)],
        [GameKeyEvent.Panel.SHOW_MESSAGE] = [typeof(Action<string>)],
        [GameKeyEvent.Category.REFRESH_UI_GAME_SETIING_CATEGORY_MODE] = [typeof(Action<EGameMode>)],
    };

    private static readonly HashSet<string> _bare = new(StringComparer.Ordinal)
    {
        GameKeyEvent.Panel.SHOW_BLOCK_CAST,
        GameKeyEvent.Panel.HIDE_BLOCK_CAST,
        GameKeyEvent.Panel.HIDE_MESSAGE,
    };

    public static TheoryData<string> Keys()
    {
        var data = new TheoryData<string>();
        foreach (var group in typeof(GameKeyEvent).GetNestedTypes())
        {
            foreach (var field in group.GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral))
            {
                data.Add((string)field.GetRawConstantValue()!);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void EveryKeyHasAListenerOfItsPayloadsShape(string key)
    {
        ShowEveryScreen();

        Assert.True(MessageSystem.ListenerTypes(key).Any(), $"nobody listens to {key}");
        Assert.Empty(Mismatches(key));
    }

    [Fact]
    public void A_listener_with_the_wrong_argument_types_is_caught()
    {
        ShowEveryScreen();
        var stray = new Action<int>(_ => { });
        MessageSystem.StartListening(GameKeyEvent.Panel.SHOW_HOME_PANEL, stray);
        MessageSystem.StartListening<EPanelAnimation, EPanelAnimation>(GameKeyEvent.Category.RELOAD_UI_CATEGORY_SELECTION, (_, _) => { });

        Assert.Equal([typeof(Action<int>)], Mismatches(GameKeyEvent.Panel.SHOW_HOME_PANEL));
        Assert.Equal([typeof(Action<EPanelAnimation, EPanelAnimation>)], Mismatches(GameKeyEvent.Category.RELOAD_UI_CATEGORY_SELECTION));
        MessageSystem.StopListening(GameKeyEvent.Panel.SHOW_HOME_PANEL, stray);
    }

    /// <summary>The listener chains of <paramref name="key"/> whose argument types the key's payload does not have.</summary>
    private static List<Type> Mismatches(string key)
    {
        var allowed = Payload(key);
        return MessageSystem.ListenerTypes(key).Where(t => !allowed.Contains(t)).ToList();
    }

    private static Type[] Payload(string key)
    {
        if (_payloads.TryGetValue(key, out var shapes))
        {
            return shapes;
        }

        // Screens' show and hide keys carry the slide direction; refreshes and the blocker carry nothing.
        var panelKey = key.StartsWith("GameKeyEvent.", StringComparison.Ordinal) && !_bare.Contains(key);
        return panelKey ? [typeof(Action<EPanelAnimation>)] : [typeof(Action)];
    }

    private void ShowEveryScreen()
    {
        foreach (var screen in Ui.Find("Canvas/Screens").Children)
        {
            screen.Children[0].SetActive(true);
        }
    }
}
