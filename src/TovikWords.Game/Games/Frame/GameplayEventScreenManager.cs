using TovikWords.Game.Core;

namespace TovikWords.Game.Games.Frame;

/// <summary>What the games and the rewards tell each other.</summary>
public sealed class GameplayEventScreenManager : Singleton<GameplayEventScreenManager>
{
    const string StickerEventKey = "StickerEventGamePlay";

    /// <summary>The child has had one success towards the certificate with this id.</summary>
    public Signal<int> Succeeded { get; } = new();

    /// <summary>
    /// The count to go on with. After an upgrade from an early version, the eighth press twice brings a sticker.
    /// </summary>
    public static int SetEventPrefsForScreen(int MotivatedScreenCount)
    {
        var turns = StoredSettings.Current.GetInt(StickerEventKey, 1);
        if (MotivatedScreenCount != 8 || turns > 1)
            return MotivatedScreenCount;
        StoredSettings.Current.Set(StickerEventKey, turns + 1);
        return 5;
    }

    protected override void Created()
    {
        base.Created();
        StoredSettings.Current.Set(StickerEventKey, 3);
    }
}
