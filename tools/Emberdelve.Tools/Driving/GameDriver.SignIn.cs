using Emberdelve.Cloud;

namespace Emberdelve.Tools;

// Through the loading scene, by its real boxes.
public sealed partial class GameDriver
{
    public const string DefaultNickname = "Ember";

    private LoginType signedInAs;

    /// <summary>The player's document as it was last saved.</summary>
    public Document? SavedDocument => Cloud.Get(CloudManager.Inst.GetPlayerPath(), CloudManager.Inst.currentUID);

    /// <summary>A new guest in the town, with the loading overlay gone.</summary>
    /// <param name="prepare">Changes the new player's state before the main scene is built from it.</param>
    public static GameDriver InTown(int seed = 1, Action<DataManager>? prepare = null, LaunchOptions? launch = null)
    {
        var game = new GameDriver(seed, launch);
        game.EnterTown(prepare: prepare);
        return game;
    }

    /// <summary>Quits, lets time pass, starts again and signs the same player in.</summary>
    public void Restart(TimeSpan away = default)
    {
        Relaunch(away);
        EnterTown(signedInAs);
    }

    /// <summary>Ends the game as a kill or a power cut does, with no work before quitting, and signs in again.</summary>
    public void Crash(TimeSpan away = default)
    {
        ReplaceRuntime();
        Clock.Advance(away);
        Boot();
        EnterTown(signedInAs);
    }

    /// <summary>From the falling logo to the town, creating the player if the server has none.</summary>
    public void EnterTown(
        LoginType login = LoginType.GUEST,
        string nickname = DefaultNickname,
        Action<DataManager>? prepare = null
    )
    {
        SignIn(login);
        Accept<LoadingServerSelectBox>();
        PlayUntil(() => !IsAt(LoadingSceneStep.CHOOSE_SERVER));
        if (CloudManager.Inst.isNew)
        {
            Consent();
            EnterNickname(nickname);
            Accept<LoadingSceneNameBox>();
        }
        PlayUntil(LoadingSceneStep.LOAD_NEW_SCENE);
        prepare?.Invoke(DataManager.Inst);
        PlayUntil(() => !LoadingSceneManager.Inst.IsCovering && !MainUIManager.Inst.IsOfferingDailyReward);
        DailyRewardOffered = MainUIManager.Inst.dailyRewardPanel.IsShown;
        MainUIManager.Inst.dailyRewardPanel.SetDisable();
    }

    /// <summary>The daily reward opened by itself as the town came up; it is closed for the tests that follow.</summary>
    public bool DailyRewardOffered { get; private set; }

    /// <summary>Waits for the sign-in buttons and presses one.</summary>
    public void SignIn(LoginType login)
    {
        signedInAs = login;
        PlayUntil(LoadingSceneStep.READY_LOGIN);
        Tap(Scenes.FindAll<LoadingSceneButton>().Single(button => button.myType == login).myButton);
    }

    /// <summary>Waits for a box of the loading scene and presses its next button.</summary>
    public void Accept<T>()
        where T : LoadingBox
    {
        var box = Find<T>();
        PlayUntil(() => box.IsShown, what: $"the {typeof(T).Name} opens");
        Tap(box.NextButton);
    }

    /// <summary>Passes a guest's warning and agrees to the privacy policy.</summary>
    public void Consent()
    {
        if (signedInAs == LoginType.GUEST)
            Accept<LoadingGuestWarningBox>();
        PlayUntil(LoadingSceneStep.NEW_PRIVACY_POLICY);
        Tap(Find<LoadingScenePrivacyBox>().toggle);
        Accept<LoadingScenePrivacyBox>();
    }

    /// <summary>Types a nickname and waits for the verdict.</summary>
    public void EnterNickname(string nickname)
    {
        var box = Find<LoadingSceneNameBox>();
        Type(box.NameField, nickname, enter: true);
        PlayUntil(() => CanTap(box.NameField));
    }

    public bool IsAt(LoadingSceneStep step) => LoadingSceneManager.Inst.panel.Step == step;

    public void PlayUntil(LoadingSceneStep step) =>
        PlayUntil(() => IsAt(step), what: $"the loading scene reaches {step}");
}
