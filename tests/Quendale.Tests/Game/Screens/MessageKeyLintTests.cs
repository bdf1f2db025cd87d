using System.Reflection;
using Modules.Share;

namespace Quendale.Tests.Game.Screens;

/// <summary>
/// The lint of the bus: in the built scene, with every screen's content shown (widgets listen
/// while they are visible), every key of the table has someone listening.
/// </summary>
public sealed class MessageKeyLintTests : SceneTest
{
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
    public void EveryKeyHasAListener(string key)
    {
        foreach (var screen in Ui.Find("Canvas/Screens").Children)
        {
            screen.Children[0].SetActive(true);
        }

        Assert.True(MessageSystem.ListenerTypes(key).Any(), $"nobody listens to {key}");
    }
}
