namespace Playtime.Parent;

/// <summary>A button of the settings panel's bottom row: its name for <see cref="SettingController.BtnTapped"/> and its words.</summary>
public sealed record PanelAction(string Name, string Label);
