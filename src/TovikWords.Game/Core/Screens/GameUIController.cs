using TovikWords.Game.Core.Data;

namespace TovikWords.Game.Core.Screens;

/// <summary>The parts of the main scene that every screen shares, and the press animations.</summary>
public sealed class GameUIController : Singleton<GameUIController>
{
    /// <summary>The scale at which the main screen's game buttons rest.</summary>
    public const float GameButtonScale = 0.88f;

    /// <summary>How long <see cref="Popup_Open_Delay"/> waits beyond the delay that it is given.</summary>
    public const float PopupDelay = 0.35f;

    /// <summary>The advice for parents is spoken only where both the app and the device are in English.</summary>
    public static bool IsSpeechAvailable =>
        LocaleManager.Instance.currentLocale.languageLocale == "EN"
        && StoredSettings.Current.GetString("getDeviceCodeforSpeech") == "EN";

    /// <summary>Where screens are created.</summary>
    public Node UICanvas { get; } = Node.Fill("UICanvas");

    /// <summary>A second canvas, in front of the first.</summary>
    public Node NormalCanvas { get; } = Node.Fill("NormalCanvas");

    /// <summary>The curtain, which carries a <see cref="LeafAnimation"/>.</summary>
    public Node? LoadingLeaves { get; set; }

    public Node? ExitToast { get; set; }

    /// <summary>The profile-changed notice, whose child "Contain" fades.</summary>
    public Node? ChangeUserSuccessPopup { get; set; }

    public Node? MainMenu { get; set; }

    /// <summary>The main screen has been activated again after a game.</summary>
    public Signal BackFromGamePlay { get; } = new();

    public static void Object_Scale_Animation(Node thisTransform, float SetDelay = 0) => Bounce(thisTransform, SetDelay, 1, 1);

    public static void GameplayObject_Scale_Animation(Node thisTransform, float SetDelay = 0) =>
        Bounce(thisTransform, SetDelay, GameButtonScale, 1.5f);

    public static void Popup_Open_Delay(Node thisTransform, float SetDelay, Action callback) =>
        thisTransform.Linger(SetDelay + PopupDelay).OnComplete(callback);

    /// <summary>Closes the curtain; it opens again by itself after 1.3 s.</summary>
    public void ShowLeaves() => LoadingLeaves?.Get<LeafAnimation>().CloseLeaf(openAutimatically: true, 1.3f);

    public void EnableMainMenu()
    {
        MainMenu?.Show();
        BackFromGamePlay.Raise();
    }

    public void DisableMainMenu() => MainMenu?.Hide();

    public void OnSuccessUserChange()
    {
        if (ChangeUserSuccessPopup?.Find("Contain") is not { } notice)
            return;
        ChangeUserSuccessPopup.Show();
        notice.FadeTo(0.3f, 0.8f).Delayed(0.3f).OnComplete(() =>
        {
            ChangeUserSuccessPopup.Hide();
            notice.Alpha = 1;
        });
    }

    static void Bounce(Node node, float delay, float rest, float pace) =>
        node.ScaleTo(rest * 0.96f, 0.05f * pace).Delayed(delay).OnComplete(() =>
        {
            node.ScaleYTo(rest * 1.1f, 0.07f * pace).Then(node.ScaleYTo(rest, 0.18f * pace));
            node.ScaleXTo(rest * 1.07f, 0.15f * pace).Then(node.ScaleXTo(rest, 0.1f * pace));
        });
}
