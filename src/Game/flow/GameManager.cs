/*
 * Runs rounds from a single object that outlives scene loads. StartGame hides the home screen and
 * sends the chosen skin, leaving _isPlaying false until the StartGame event reaches
 * OnClientEventHandler. GameOver stops play, opens the menu that put itself in mm, schedules what
 * follows and saves the results. Between loads _isFirstRound carries the choice: StartGame clears
 * it and SetHome sets it, so TryToStartRound either begins a round or leaves the home screen up.
 */
using System.Globalization;
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// The round controller: prepares, starts and ends rounds and survives every reload of the
/// gameplay scene, carrying whether the next load shows the home screen.
/// </summary>
public sealed class GameManager : Component, IClientEventListener
{
    private const string CurrentLevelKey = "CurrentLevel";

    /// <summary>The controller; set by the first one created.</summary>
    public static GameManager? gm;

    public float _gameSpeed = 1f;
    public int _currentLevel = 1;
    private bool _isPlaying;
    public MainMenu? mm;
    private bool _isFirstRound = true;
    public float AreaColorMultiplier = 1f;
    public float StackBlockMultiplier = 1f;

    public bool IsPlaying
    {
        get => _isPlaying;
        set => _isPlaying = value;
    }

    /// <summary>True while the next load of the gameplay scene shows the home screen.</summary>
    public bool IsFirstRound => _isFirstRound;

    /// <summary>
    /// A second controller gives up its object but still runs the remaining lines, so it too sets
    /// the time scale and registers as a listener; OnDestroy takes that registration back.
    /// </summary>
    protected override void Awake()
    {
        if (gm.IsAlive() && gm != this) Destroy(GameObject);
        else gm = this;

        AudioManager.instance?.PlayBgMusic();
        Time.TimeScale = _gameSpeed;
        GlobalObject<EventManager>.Instance.RegisterClientEventListener(ClientEventType.StartGame, this);
    }

    protected override void Start()
    {
        // Destroy does not end Awake, so a surplus controller is turned away again here, before it
        // could start a round or persist its object.
        if (gm != this) return;
        if (!_isFirstRound) StartGame();
        Scenes.Persist(GameObject);
        // A stored 0 stands for no level yet and becomes 1; a stored 4 stays 4.
        int stored = PrefsTool.GetCount(CurrentLevelKey);
        _currentLevel = stored == 0 ? 1 : stored;
    }

    protected override void OnDestroy() =>
        GlobalObject<EventManager>.Instance.UnRegisterClientEventListener(ClientEventType.StartGame, this);

    public void OnClientEventHandler(ClientEventType type, object[] param)
    {
        if (type == ClientEventType.StartGame) _isPlaying = true;
    }

    public void StartGame()
    {
        Log.Info("开始游戏");
        _isPlaying = false;
        Scenes.FindFirst<StartPage>(includeInactive: true)?.GameObject.SetActive(false);
        Time.TimeScale = 1f;
        Camera.Main?.GetComponentInChildren<Animator>()?.SetTrigger("Start");
        GlobalObject<EventManager>.Instance.DispatchClientEvent(ClientEventType.ChangeSkin, [PrefsTool.GetSeletedSkinIndex()]);
        _isFirstRound = false;
    }

    public void GameOver(bool needShowLeaderboard)
    {
        _isPlaying = false;
        EnemyContainer.Instance?.KillAllCharacters();
        // Held in a local because a reload during the delays below lets a new MainMenu overwrite
        // mm, while the delayed calls belong to the menu that ended this round.
        var menu = mm;
        menu?.GameOver();
        Log.Info("GameOver");
        if (needShowLeaderboard)
        {
            SDKManager.Instance.ShowBanner("0");
            Scenes.FindFirst<FinalLeaderBoard>()?.ShowLeaderBoardWithDelay(2f);
            // The game-over panel closes after 2 seconds, the same delay the leaderboard is given;
            // in the other branch the panel stays open and the next button joins it after 3.
            Tweens.DelayedCall(2f, () => ShowOn(menu, static m => m.ShowOff()), realTime: true);
        }
        else
        {
            Log.Info("ShowButtonNext");
            SDKManager.Instance.ShowBigNative();
            Tweens.DelayedCall(3f, () => ShowOn(menu, static m => m.ShowButtonNext()), realTime: true);
        }
        GlobalObject<EventManager>.Instance.DispatchClientEvent(ClientEventType.GetSurvialTime, EventManager.EmptyParams);
        SDKManager.Instance.ShowInters();
        SaveRoundResults();
    }

    // However the game is left from here (even killed), the round's best share is on the disk.
    private static void SaveRoundResults()
    {
        // Inactive objects are searched too, so a player already switched off still has its best
        // share stored. With no player at all, the preferences are saved all the same.
        var player = Scenes.FindFirst<PlayerMovement>(includeInactive: true);
        player?.StoreBestAreaPercent();
        Preferences.Current.Save();
        if (player is not null) Log.Info(string.Format(CultureInfo.InvariantCulture, "Round over; the best share is {0:N2}%.", player.BestAreaPercent));
    }

    public void RestartScene()
    {
        // Leaving level 3 stores 4 and loads the active scene again; _isFirstRound is left alone,
        // so after a played round the home screen is skipped.
        _currentLevel++;
        Preferences.Current.SetInt(CurrentLevelKey, _currentLevel);
        Scenes.Load(Scenes.Active.Name);
    }

    public void SetHome() => _isFirstRound = true;

    public void TryToStartRound()
    {
        if (!_isFirstRound) StartGame();
    }

    public void ClearSaves()
    {
        Preferences.Current.DeleteAll();
        Preferences.Current.Save();
    }

    public static bool IsPointInPolygon(Vector2 point, Vector2[] polygon) => TerritoryPolygon.IsPointInPolygon(point, polygon);

    public static void DeformCharacterArea(Character character, List<Vector3> newAreaVertices)
    {
        character.AreaVertices = TerritoryPolygon.DeformCharacterArea(character.AreaVertices, newAreaVertices);
        character.UpdateArea();
    }

    // The menu that ended the round may be gone by the time the delay is over (its scene reloaded).
    private static void ShowOn(MainMenu? menu, Action<MainMenu> show)
    {
        if (menu.IsAlive()) show(menu!);
    }
}
