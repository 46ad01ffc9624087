using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;

namespace TovikWords.Game.Games.Frame;

/// <summary>Brings a game's reward screens in and takes them away again; at most one is open.</summary>
sealed class RewardHost(WordGame game, Node safeArea, RewardCadence cadence)
{
    Node? screen;
    Reward open;

    public bool IsOpen => open != Reward.None;

    /// <summary>The reward for this count; none when the app does not have its screen.</summary>
    public Reward Due => cadence.Due != Reward.None && ScreenCatalogue.Has(ScreenOf(cadence.Due)) ? cadence.Due : Reward.None;

    public void CountPress() =>
        cadence.MotivatedScreenCount = GameplayEventScreenManager.SetEventPrefsForScreen(cadence.MotivatedScreenCount + 1);

    public IEnumerator<Wait> ShowGoodJob(float delay)
    {
        yield return delay;
        InputController.Lock(2);
        Open(Reward.GoodJob, -70);
    }

    public IEnumerator<Wait> SlideIn(Reward reward)
    {
        LionSpineGameplay.Instance?.LionTransition();
        InputController.Lock(reward switch { Reward.Sticker => 4.5f, Reward.GiftBox => 3.9f, _ => 4 });
        yield return 0.25f;
        if (reward == Reward.GiftBox)
            ConstantData.isGiftBoxPressed = false;
        if (Open(reward, GameScenery.OffStageX) is not { } arriving)
            yield break;
        yield return 0.5f;
        yield return Wait.For(GameScenery.Instance.Travel(arriving, toX: 0));
    }

    public void Close()
    {
        if (open == Reward.GoodJob)
            game.Run(Rabbit_Running.Instance.RabbitMoveAfterGoodJOb());
        if (open == Reward.Sticker)
            Rabbit_Running.Instance.HideWenna();
        if (open == Reward.Stamps)
            cadence.MotivatedScreenCount = 0;
        screen?.Destroy();
        (screen, open) = (null, Reward.None);
    }

    /// <summary>Leaving the game on the stamps ends the cycle as Next would; any other reward keeps its count.</summary>
    public void CloseStamps()
    {
        if (open == Reward.Stamps)
            Close();
    }

    static string ScreenOf(Reward reward) => reward switch
    {
        Reward.GoodJob => "GoodJob",
        Reward.Sticker => "CollectSticker",
        Reward.GiftBox => "GiftBox",
        _ => "StampCollection",
    };

    Node? Open(Reward reward, float x)
    {
        open = reward;
        screen = StackManager.SpawnPrefabFromResources(ScreenOf(reward), SpawnIfDuplicate: false)?.At(x, 0);
        screen?.SetParent(safeArea);
        return screen;
    }
}
