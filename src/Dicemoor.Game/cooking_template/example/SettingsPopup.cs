using V.Core;

namespace V.Tessarin.Example;

/// <summary>The example's popups: the framework's settings popup ("Settings"), opened by the menu's settings button.</summary>
public static class SettingsPopup
{
    public const string Name = V.Core.SettingsPopup.PopupName;

    /// <summary>A popup stack answering the bus with the settings popup, offering the shipped languages.</summary>
    public static PopupSystem CreateSystem()
    {
        var system = new PopupSystem();
        system.gamePopups.Add(V.Core.SettingsPopup.Template(LocalisationFiles.Load(), system.CloseCurrentPopup));
        system.OnEnable();
        return system;
    }
}
