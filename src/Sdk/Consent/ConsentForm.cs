using Engine.Hosting;
using Engine.Platform;
using Sdk.Network;
using Sdk.Settings;
using Sdk.StandIns;

namespace Sdk.Consent;

/// <summary>
/// The consent form: loaded from the SDK, shown once as a modal over the game with Accept and
/// Decline. While it is up the app is paused, as on a phone. The answer is kept where the
/// platform keeps the SDK's strings, in the SDK's own string form, then the dismissal callback runs a frame later.
/// </summary>
public sealed class ConsentForm
{
    private static ConsentForm? _showing;
    private static int _shownCount;
    private Action<FormError?>? _onDismissed;
    private bool _used;

    private ConsentForm()
    {
    }

    /// <summary>The form on screen now, or null; the overlay draws it and its buttons call <see cref="Answer"/>.</summary>
    public static ConsentForm? Showing => _showing;

    public static int ShownCount => _shownCount;

    public static void Load(Action<ConsentForm?, FormError?> onLoaded)
    {
        var settings = StandInSettings.Current.Consent;
        Later.OnMainThread(settings.LatencySeconds, () =>
        {
            if (settings.Scenario == EConsentScenario.LoadError || !NetworkReachability.IsReachable)
            {
                onLoaded(null, new FormError(3, "Scripted consent form load error"));
            }
            else if (!ConsentInformation.IsConsentFormAvailable())
            {
                onLoaded(null, new FormError(4, "No consent form is available"));
            }
            else
            {
                onLoaded(new ConsentForm(), null);
            }
        }, "Consent form load");
    }

    /// <summary>Shows the form; <paramref name="onDismissed"/> runs after the answer, or with an error when it cannot show.</summary>
    public void Show(Action<FormError?> onDismissed)
    {
        var settings = StandInSettings.Current.Consent;
        var alreadyUsed = _used;
        _used = true;
        Later.OnMainThread(0, () =>
        {
            if (alreadyUsed || _showing != null)
            {
                onDismissed(new FormError(5, "The consent form was already used"));
                return;
            }

            if (settings.Scenario == EConsentScenario.ShowError)
            {
                onDismissed(new FormError(6, "Scripted consent form show error"));
                return;
            }

            _onDismissed = onDismissed;
            _showing = this;
            _shownCount++;
            Runtime.Current.SetPaused(true);
            if (settings.AutoAnswerSeconds is { } seconds)
            {
                var accept = settings.AutoAnswerAccept;
                Later.OnMainThread(seconds, () =>
                {
                    if (_showing == this)
                    {
                        Answer(accept);
                    }
                }, "Consent auto-answer");
            }
        }, "Consent form show");
    }

    /// <summary>The Accept or Decline button: keeps the answer, closes the modal and resumes the app.</summary>
    public void Answer(bool accept)
    {
        if (_showing != this)
        {
            return;
        }

        ConsentStore.SetStrings(new Dictionary<string, string?>
        {
            [ConsentStrings.ADDITIONAL_CONSENT_KEY] = accept ? ConsentStrings.ACCEPTED : ConsentStrings.DECLINED,
            [ConsentStrings.TC_STRING_KEY] = accept ? ConsentStrings.TC_ACCEPTED : ConsentStrings.TC_DECLINED,
            [ConsentStrings.GDPR_APPLIES_KEY] = "1",
        });
        ConsentInformation.Answered();
        _showing = null;
        Log.Info("Consent stand-in: the form was answered");
        if (Runtime.HasCurrent)
        {
            Runtime.Current.SetPaused(false);
        }

        var callback = _onDismissed;
        _onDismissed = null;
        Later.OnMainThread(0, () => callback?.Invoke(null), "Consent form dismissed");
    }

    internal static void ResetForTests()
    {
        _showing = null;
        _shownCount = 0;
    }
}
