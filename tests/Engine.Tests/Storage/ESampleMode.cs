/*
 * Gives the test records an enum field, which the expected JSON holds as its number.
 */
namespace Engine.Tests.Storage;

public enum ESampleMode
{
    WordGame,
    QuestionGame,
}
