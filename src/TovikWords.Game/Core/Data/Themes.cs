/*
 * Names the three themes; Regular, being first, is the default value.
 */
namespace TovikWords.Game.Core.Data;

public enum Themes
{
    Regular,
    Easter,
    EnvironmentDay,
}
