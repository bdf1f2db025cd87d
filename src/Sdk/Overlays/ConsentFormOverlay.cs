using Engine.Core;
using Sdk.Consent;

namespace Sdk.Overlays;

/// <summary>
/// Draws the consent form the consent stand-in is showing, as a modal over the game; its Accept
/// and Decline buttons answer the form, which keeps the answer and resumes the app.
/// </summary>
internal sealed class ConsentFormOverlay : Component
{
    internal const string TITLE = "Consent form — placeholder";

    internal const string BODY =
        "A phone would ask here whether our ad partners may use data from this device to " +
        "personalise the ads you see. You can play either way; the answer is kept for later launches.";

    internal required SceneObject Content { get; init; }

    /// <summary>The Accept (true) or Decline (false) button.</summary>
    internal static void Answer(bool accept) => ConsentForm.Showing?.Answer(accept);

    protected override void Awake() => Content.SetActive(false);

    protected override void Update() => Content.SetActive(ConsentForm.Showing != null);
}
