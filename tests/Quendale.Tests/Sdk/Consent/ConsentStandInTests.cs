/*
 * Takes the consent flow through its scripted scenarios: update the consent information, load a
 * form, show it and answer it. Each step answers through a callback some frames later, so the
 * helpers Update and LoadForm wait for it before the next step starts. The user's answer is stored
 * in NativePreferences, and a later update reads it from there. Showing a form pauses the app
 * until the answer is given.
 */
using Quendale.Tests.Sdk.StandIns;
using Sdk.Consent;
using Sdk.Settings;

namespace Quendale.Tests.Sdk.Consent;

public sealed class ConsentStandInTests : StandInTest
{
    /// <summary>
    /// Only UpdateError fails here, and it leaves the status Unknown. LoadError still updates
    /// without an error and reports a form as available, since that failure belongs to a later
    /// step.
    /// </summary>
    [Theory]
    [InlineData(EConsentScenario.NoFormNeeded, false, EConsentStatus.NotRequired, false)]
    [InlineData(EConsentScenario.FormRequired, false, EConsentStatus.Required, true)]
    [InlineData(EConsentScenario.LoadError, false, EConsentStatus.Required, true)]
    [InlineData(EConsentScenario.UpdateError, true, EConsentStatus.Unknown, false)]
    public void The_update_answers_later_with_the_scenarios_status(EConsentScenario scenario, bool fails, EConsentStatus status, bool formAvailable)
    {
        StandInSettings.Current.Consent.Scenario = scenario;
        var answered = false;
        FormError? error = null;

        // The flag is separate from the error because a successful update passes null, which looks
        // the same as no answer yet.
        ConsentInformation.Update(new ConsentRequestParameters(), e => (answered, error) = (true, e));
        Assert.False(answered);
        StepUntil(() => answered);

        Assert.Equal(fails, error != null);
        Assert.Equal(status, ConsentInformation.ConsentStatus);
        Assert.Equal(formAvailable, ConsentInformation.IsConsentFormAvailable());
    }

    [Theory]
    [InlineData(true, ConsentStrings.ACCEPTED)]
    [InlineData(false, ConsentStrings.DECLINED)]
    public void The_answer_is_kept_as_the_consent_string_and_the_app_resumes(bool accept, string expected)
    {
        var form = LoadForm();
        // Starts as a non-null error so that the null sent on a normal dismissal can be told apart
        // from no callback at all.
        FormError? dismissError = new(0, "not yet");
        form.Show(e => dismissError = e);
        StepUntil(() => ConsentForm.Showing != null);
        Assert.True(Runtime.IsPaused);
        Assert.False(ConsentInformation.CanRequestAds());

        ConsentForm.Showing!.Answer(accept);
        StepUntil(() => dismissError == null);

        Assert.Equal(expected, NativePreferences.GetString(ConsentStrings.ADDITIONAL_CONSENT_KEY));
        Assert.Equal(EConsentStatus.Obtained, ConsentInformation.ConsentStatus);
        // Declining counts as an answer too: in both rows the status becomes Obtained and ads may
        // be requested. Only the stored string differs.
        Assert.True(ConsentInformation.CanRequestAds());
        Assert.False(Runtime.IsPaused);
    }

    [Fact]
    public void A_kept_answer_makes_the_next_update_obtained_and_reset_forgets_it()
    {
        // Writes a declined answer directly, as though an earlier session had left it. The update
        // then finds it and needs no form.
        NativePreferences.SetStrings(new Dictionary<string, string?> { [ConsentStrings.ADDITIONAL_CONSENT_KEY] = ConsentStrings.DECLINED });
        Update();
        Assert.Equal(EConsentStatus.Obtained, ConsentInformation.ConsentStatus);

        ConsentInformation.Reset();
        Update();

        Assert.Null(NativePreferences.GetString(ConsentStrings.ADDITIONAL_CONSENT_KEY));
        Assert.Equal(EConsentStatus.Required, ConsentInformation.ConsentStatus);
    }

    /// <summary>
    /// A form can be shown once. The first call fails because of the scenario and the second
    /// because the form has been used, yet each still calls back with an error, and neither counts
    /// as shown.
    /// </summary>
    [Fact]
    public void A_show_error_or_a_second_show_of_one_form_answers_with_an_error()
    {
        StandInSettings.Current.Consent.Scenario = EConsentScenario.ShowError;
        var form = LoadForm();
        var errors = new List<FormError?>();

        form.Show(errors.Add);
        StepUntil(() => errors.Count == 1);
        form.Show(errors.Add);
        StepUntil(() => errors.Count == 2);

        Assert.All(errors, Assert.NotNull);
        Assert.Null(ConsentForm.Showing);
        Assert.Equal(0, ConsentForm.ShownCount);
    }

    private void Update()
    {
        var done = false;
        ConsentInformation.Update(new ConsentRequestParameters(), _ => done = true);
        StepUntil(() => done);
    }

    /// <summary>
    /// Updates first, because the update sets the status and whether a form is available. It waits
    /// for a form that isn't null, so it suits only scenarios in which loading succeeds.
    /// </summary>
    private ConsentForm LoadForm()
    {
        Update();
        ConsentForm? loaded = null;
        ConsentForm.Load((form, _) => loaded = form);
        StepUntil(() => loaded != null);
        return loaded!;
    }
}
