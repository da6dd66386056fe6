using Playtime.Settings;

namespace Playtime.Parent;

/// <summary>A link button of the settings panel: its name for <see cref="SettingController.BtnTapped"/>, its words, and whether its target is set.</summary>
public sealed record LinkButton(string Name, string Label, Func<ParentSettings, bool> IsSet);
