/*
 * Keeps three optional labels in step with a profile through two subscriptions: one on the profile
 * data, one on the core profile inside it. Either event rewrites the labels, and a data change
 * first moves the inner subscription to the current core.
 */
using System.Globalization;
using Dicemoor.Engine;
using Dicemoor.Engine.UI;
using V.Core;

namespace V.Tessarin.Example;

/// <summary>Shows the profile's name and its two wallet amounts; refreshes on its first frame and on every change.</summary>
public class UIProfile : Component
{
    public Label? nameLabel, moneyLabel, premiumLabel;
    /// <summary>
    /// Set this before the component is enabled, as OnEnable subscribes to the object held here at
    /// that moment.
    /// </summary>
    public ProfileData? data;
    private CoreProfile? watchedCore;

    protected override void OnEnable()
    {
        if (data != null) data.onValueChanged += Changed;
        Watch();
    }

    protected override void OnDisable()
    {
        if (data != null) data.onValueChanged -= Changed;
        if (watchedCore != null) watchedCore.onValuesChanged -= ProfileUpdated;
        // Forgetting the core lets Watch subscribe again on the next enable; otherwise the same
        // core would make it return early.
        watchedCore = null;
    }

    protected override void Start() => ProfileUpdated();

    private void Changed()
    {
        Watch();
        ProfileUpdated();
    }

    private void Watch()
    {
        var core = data?.Profile?.CoreProfile;
        // Returning on an unchanged core keeps ProfileUpdated from being subscribed twice.
        if (core == watchedCore) return;
        if (watchedCore != null) watchedCore.onValuesChanged -= ProfileUpdated;
        watchedCore = core;
        if (core != null) core.onValuesChanged += ProfileUpdated;
    }

    public virtual void ProfileUpdated()
    {
        var profile = data?.Profile;
        if (profile == null) return;
        if (nameLabel != null) nameLabel.Text = profile.CoreProfile.Name ?? "";
        if (moneyLabel != null) moneyLabel.Text = "$ " + profile.Currencies.Get(Currencies.Money).ToString(CultureInfo.CurrentCulture);
        if (premiumLabel != null) premiumLabel.Text = "Premium: " + profile.Currencies.Get(Currencies.Premium).ToString(CultureInfo.CurrentCulture);
    }
}
