using TovikWords.Game.Core.Data;

namespace TovikWords.Game.Shell;

/// <summary>Hides a decoration that does not belong to the season's theme.</summary>
public sealed class ObjectThemeData(bool Regular_isActive = true, bool Easter_isActive = false,
    bool EnvironmentDay_isActive = false) : Component
{
    protected override void Enabled() => Node.IsActive = ConstantData.ActiveTheme switch
    {
        Themes.Easter => Easter_isActive,
        Themes.EnvironmentDay => EnvironmentDay_isActive,
        _ => Regular_isActive,
    };
}
