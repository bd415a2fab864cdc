using System.Globalization;
using System.Numerics;
using Tukoburg.Game.Combat;
using Tukoburg.Game.Economy;
using Tukoburg.Game.Flow;
using Tukoburg.Game.Host;
using Tukoburg.Game.Player;
using Tukoburg.Platform.Animation;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Host;
using Tukoburg.Platform.Input;
using Tukoburg.Platform.Rendering;
using Tukoburg.Platform.UI;

namespace Tukoburg.Game.UI;

/// <summary>
/// The game scene's heads-up display and the game's message sink: read-outs, context buttons, their handlers, the
/// keyboard shortcuts, the frame-rate counter, the minimap, the stunt line, the tutorial, pause and game over, and the
/// map window with its waypoint. Every scene reference is set by the HUD's prefab builder.
/// </summary>
public sealed class UIManager : Behaviour
{
    /// <summary>Map units per world metre of the map picture; the map's origin is the world origin.</summary>
    public const float MapUnitsPerMetre = 0.428f;

    /// <summary>The map picture's scale when the window opens or re-centres.</summary>
    public const float MapOpenZoom = 8f;

    /// <summary>Map picture offset per player metre at the opening zoom.</summary>
    public const float MapPanPerMetre = 3.4f;

    /// <summary>Minimap picture offset per player metre (the map picture at a zoom of about 3).</summary>
    public const float MiniMapPerMetre = 1.285f;

    /// <summary>Seconds a stunt's name stays after the detector stops reporting it.</summary>
    public const float StuntNameHoldSeconds = 2f;

    /// <summary>Slow-motion energy of a full bar.</summary>
    public const float FullSlowMoEnergy = 20f;

    /// <summary>Money a cash bundle gives, drawn uniformly from this range (inclusive).</summary>
    public const int MinCashPickup = 10;
    public const int MaxCashPickup = 35;

    /// <summary>Money of the free-money video.</summary>
    public const int VideoReward = 200;

    /// <summary>Money the Q key adds (the read-out follows at the next refresh).</summary>
    public const int MoneyCheat = 50000;

    /// <summary>The save notice after a full save that wrote every file, and after one that could not (the log says why).</summary>
    public const string SavedText = "Game saved";
    public const string SaveFailedText = "Could not save";

    public static readonly Color SavedColor = new(0.1f, 0.45f, 0.25f, 0.92f);
    public static readonly Color SaveFailedColor = new(0.6f, 0.12f, 0.1f, 0.92f);
    private static InstanceSlot<UIManager> instance;

    /// <summary>The live manager, or null (none yet, destroyed, or left from an earlier engine).</summary>
    public static UIManager? Instance
    {
        get => instance.Value;
        private set => instance.Value = value;
    }

    public GameObject videoButton = null!;
    public Text wantedText = null!;
    public Text moneyText = null!;
    public Text bulletCountText = null!;
    public Text actionText = null!;
    public Text stuntTxt = null!;
    public Text stuntScoreText = null!;
    public Text moneyAddedText = null!;
    public Text dateTxt = null!;
    public Text gameOverTxt = null!;

    /// <summary>The save notice's text and box; none in HUDs built without them.</summary>
    public Text? savedNoticeText;
    public Image? savedNoticeBox;

    public GameObject moneyButton = null!;
    public GameObject weaponBuyButton = null!;
    public GameObject ammoButton = null!;
    public GameObject driveButton = null!;
    public GameObject nosButton = null!;
    public GameObject grabBtn = null!;
    public GameObject doorBtn = null!;
    public GameObject garageBtn = null!;
    public GameObject slowMoTxt = null!;
    public GameObject backViewCamBtn = null!;
    public GameObject carJumpBtn = null!;
    public GameObject driftBtn = null!;

    public Image SlowMoBTN = null!;
    public Image healthBarImg = null!;
    public Image slowMoSlider = null!;
    public Image stuntImg = null!;

    public GameObject FPSControls = null!;
    public GameObject CarControls = null!;
    public GameObject Tutorial = null!;
    public GameObject Map = null!;

    /// <summary>Selfie-camera controls; none until the phone's selfie camera is built.</summary>
    public GameObject? selfieUi;

    /// <summary>Logo shown while a selfie is captured; none until the phone's selfie camera is built.</summary>
    public GameObject? logo;

    public GameObject Hud = null!;
    public List<GameObject> tutPages = [];
    public List<string> actionMsgs = [];
    public List<string> gameOverMsgs = [];
    public Sprite? stuntOn;
    public Sprite? stuntOff;
    public Slider mapZSlider = null!;

    /// <summary>Selfie zoom; none until the phone's selfie camera is built.</summary>
    public Slider? camSLider;

    public RectTransform mapImage = null!;
    public RectTransform mapPlayerPos = null!;
    public RectTransform marker = null!;
    public RectTransform miniMap = null!;
    public RectTransform miniMapRotAnchor = null!;

    /// <summary>The phone's cheat entry; none until the phone is built.</summary>
    public InputField? cheatInput;

    public Text fps = null!;
    public float fpsUpdateFrequency = 2f;
    public int tutorialPage;
    /// <summary>The grabber on the main camera: what the player looks at.</summary>
    public Grabber? viewGrabber;

    public Animator hudAnimator = null!;
    public float stuntTextHold = -1f;
    public float lastStuntScore;
    public int framesSinceFpsUpdate;

    /// <summary>The phone is up (the "ShowMob" animation parameter).</summary>
    public bool IsPhoneUp => hudAnimator.GetBool("ShowMob");

    /// <summary>The pause menu is shown (the "Pause" animation parameter).</summary>
    public bool IsPaused => hudAnimator.GetBool("Pause");

    /// <summary>The game-over screen has been shown.</summary>
    public bool IsGameOver { get; private set; }

    /// <summary>
    /// The city is being played: no scene load is asked for or under way, and neither the map nor the game-over screen
    /// covers it (the pause menu and the phone belong to play).
    /// </summary>
    public bool InPlay => !IsGameOver && !Map.ActiveSelf && Loader.Instance is not { IsLoading: true } && !Engine.Current.Scenes.LoadPending;

    /// <summary>The money read-out for an amount: decimal digits followed by "$", no grouping.</summary>
    public static string MoneyLabel(int money) => money.ToString(CultureInfo.InvariantCulture) + "$";

    protected override void Awake()
    {
        Instance = this;
        viewGrabber = Camera.Main?.GetComponent<Grabber>();
        hudAnimator = GetComponent<Animator>()!;
    }

    protected override void Start()
    {
        mapZSlider.OnValueChanged.AddListener(OnMapZoomSlider);
        var period = 1f / fpsUpdateFrequency;
        InvokeRepeating(UpdateFPS, period, period);
        fps.GameObject.SetActive(true);
        UpdateMoneyText();
        var starts = MyPlayerPrefs.SessionCountKey;
        var previous = starts.Read();
        starts.Write(previous + 1);
        if (previous == 0)
        {
            ShowTutorial(true);
            Log.Info("sd");
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Q) && Bank.Instance is { } bank)
        {
            bank.MyMoney += MoneyCheat;
        }

        UpdateMiniMap();
        framesSinceFpsUpdate++;
        if (Input.GetKeyDown(Key.F))
        {
            PressFirstContextButton();
        }
        else if (Input.GetKeyDown(Key.Escape))
        {
            EscapePressed();
        }
    }

    // ---- Read-outs -------------------------------------------------------------------------------------------------

    /// <summary>The money read-out shows the wallet; without a bank nothing changes.</summary>
    public void UpdateMoneyText()
    {
        if (Bank.Instance is { } bank)
        {
            moneyText.Value = MoneyLabel(bank.MyMoney);
        }
    }

    public void UpdateWantedText(int level) => wantedText.Value = level.ToString(CultureInfo.InvariantCulture) + "/5";

    /// <summary>Fills the bar to <paramref name="health"/> / 100; a hit (damage above 0) also flashes the screen red.</summary>
    public void UpdateHealthBar(int health, int damage)
    {
        healthBarImg.FillAmount = health / 100f;
        if (damage > 0)
        {
            hudAnimator.SetTrigger("Hurt");
        }
    }

    public void UpdateBulletCounterText(string text) => bulletCountText.Value = text;

    public void HighlightSlowMo(bool on)
    {
        SlowMoBTN.Color = on ? Color.Yellow : Color.White;
        slowMoTxt.SetActive(on);
    }

    public void UpdateSlowMoTimer(float energy) => slowMoSlider.FillAmount = energy / FullSlowMoEnergy;

    public void ResetRewardText() => moneyAddedText.Value = "";

    public void Flash() => hudAnimator.SetTrigger("Flash");

    /// <summary>Pops up the save notice as it was last set.</summary>
    public void ShowMessage() => hudAnimator.SetTrigger("ShowMsg");

    /// <summary>Pops up the save notice: "Game saved" when <paramref name="saved"/>, else "Could not save".</summary>
    public void ShowSaveResult(bool saved)
    {
        if (savedNoticeText != null)
        {
            savedNoticeText.Value = saved ? SavedText : SaveFailedText;
        }

        if (savedNoticeBox != null)
        {
            savedNoticeBox.Color = saved ? SavedColor : SaveFailedColor;
        }

        ShowMessage();
    }

    /// <summary>Pops up <paramref name="text"/> in a random bright colour.</summary>
    public void ShowOtherMessage(string text)
    {
        actionText.Color = RandomBrightColor();
        actionText.Value = text;
        hudAnimator.SetTrigger("AT");
    }

    public void ShowActionMessage(bool headshot)
    {
        if (headshot)
        {
            ShowOtherMessage("爆头");
        }
        else if (actionMsgs.Count > 0)
        {
            ShowOtherMessage(GameRandom.Pick(actionMsgs));
        }
    }

    public void GameOver()
    {
        hudAnimator.SetTrigger("GameOver");
        IsGameOver = true;
        if (gameOverMsgs.Count > 0)
        {
            gameOverTxt.Value = GameRandom.Pick(gameOverMsgs);
        }
    }

    /// <summary>Selfie mode hides the controls layer, the map layer and the read-outs, and shows the selfie controls.</summary>
    public void EnableSelfieUI(bool on)
    {
        FPSControls.Transform.Parent?.GameObject.SetActive(!on);
        Map.Transform.Parent?.GameObject.SetActive(!on);
        Hud.SetActive(!on);
        selfieUi?.SetActive(on);
    }

    public void ShowMoneyButton(bool show) => moneyButton.SetActive(show);

    public void ShowDriveButton(bool show) => driveButton.SetActive(show);

    public void ShowWeaponBuyButton(bool show) => weaponBuyButton.SetActive(show);

    public void ShowAmmoBuyButton(bool show) => ammoButton.SetActive(show);

    public void ShowGrabButton(bool show) => grabBtn.SetActive(show);

    public void ShowDoorButton(bool show) => doorBtn.SetActive(show);

    public void ShowGarageButtonButton(bool show) => garageBtn.SetActive(show);

    public void ShowNosButton(bool show) => nosButton.SetActive(show);

    // ---- Button handlers -------------------------------------------------------------------------------------------

    /// <summary>Picks up the cash in view: 10 to 35 money into the wallet, and the bundle is gone.</summary>
    public void CollectMoney()
    {
        var cash = viewGrabber?.GetObjectInView();
        if (cash == null)
        {
            return;
        }

        Log.Info(cash.Name);
        if (!cash.CompareTag("Money"))
        {
            return;
        }

        Bank.Instance?.CollectMoney(GameRandom.Range(MinCashPickup, MaxCashPickup + 1));
        AudioManager.Instance?.PlayGlobalAudio(AudioManager.Instance.coinPickup);
        UpdateMoneyText();
        Scene.Destroy(cash);
    }

    /// <summary>Buys the shop gun in view unless it is owned already.</summary>
    public void BuyWeapon()
    {
        if (viewGrabber?.GetObjectInView()?.GetComponent<GunId>() is { bought: false } gun)
        {
            Inventory.Instance?.BuyGun(gun);
        }
    }

    public void BuyAmmo() => Inventory.Instance?.BuyAmmo();

    public void BuyProperty() => Inventory.Instance?.BuyProperty();

    /// <summary>Grabs what is in view when empty-handed, else lets go.</summary>
    public void GrabStuff()
    {
        if (viewGrabber != null)
        {
            GameManager.Instance?.GrabIt(!viewGrabber.IsGrabbing);
        }
    }

    /// <summary>Opens the door the player looks at.</summary>
    public void OpenDoor()
    {
        if (viewGrabber?.GetObjectInView() is { } door)
        {
            FxManager.Instance?.OpenDoor(door.Transform);
        }
    }

    public void ChangeWeapon(bool next) => GameManager.Instance?.shooter?.SwitchWeapon(next);

    public void Aim() => GameManager.Instance?.player?.Aim();

    /// <summary>Game time back to normal after the stunt help.</summary>
    public void HideStuntHelp() => GameSpeed.Reset();

    public void ShowTutorial(bool show) => Tutorial.SetActive(show);

    /// <summary>Moves <paramref name="step"/> pages through the tutorial, staying within the first and last page.</summary>
    public void NavTutorial(int step)
    {
        if (tutPages.Count == 0)
        {
            return;
        }

        tutPages[Math.Clamp(tutorialPage, 0, tutPages.Count - 1)].SetActive(false);
        tutorialPage = Math.Clamp(tutorialPage + step, 0, tutPages.Count - 1);
        tutPages[tutorialPage].SetActive(true);
    }

    public void PauseGame()
    {
        Log.Info("暂停");
        AndroidTool.single.Ad2Func();
        hudAnimator.SetBool("Pause", true);
        Time.TimeScale = 0f;
        GameManager.Instance?.BlurCams(true);
    }

    public void ResumeGame()
    {
        hudAnimator.SetBool("Pause", false);
        GameSpeed.Reset();
        GameManager.Instance?.BlurCams(false);
    }

    public void GoToMenu()
    {
        GameSpeed.Reset();
        Engine.Current.Scenes.LoadScene(0);
        Log.Info("转到菜单");
        AndroidTool.single.Ad2Func();
    }

    /// <summary>Saves everything, then shows whether that worked.</summary>
    public void SaveGame() => ShowSaveResult(Inventory.Instance?.SaveGameAll() ?? false);

    /// <summary>Puts the phone up or down, with an interstitial advert.</summary>
    public void ShowMobile(bool up)
    {
        Log.Info("打开手机");
        AndroidTool.single.Ad2Func();
        ShowMobileExit(up);
    }

    /// <summary>Puts the phone up or down without the log line and the advert.</summary>
    public void ShowMobileExit(bool up)
    {
        hudAnimator.SetBool("ShowMob", up);
        if (AudioManager.Instance is { } bank)
        {
            bank.PlayGlobalAudio(bank.woosh);
            if (!up)
            {
                bank.PlayGlobalAudio(bank.DigiButton);
            }
        }

        if (Bank.Instance is { } wallet)
        {
            dateTxt.Value = wallet.GetTime();
        }
    }

    public void DigitalButtonSound()
    {
        if (AudioManager.Instance is { } bank)
        {
            bank.PlayGlobalAudio(bank.DigiButton);
        }
    }

    public void AddAD() => AndroidTool.single.Ad2Func();

    /// <summary>Asks the host for the free-money video; the reward comes with <see cref="AddMoneyClickCallBack"/>.</summary>
    public void AddMoneyClick()
    {
        Log.Info("调用");
        AndroidTool.single.CallAdEvent(AndroidToolEnum.AddMoney, AddMoneyClickCallBack);
    }

    /// <summary>The reward of the free-money video.</summary>
    public void AddMoneyClickCallBack()
    {
        Log.Info("加钱成功");
        Bank.Instance?.CollectMoney(VideoReward);
        UpdateMoneyText();
    }

    /// <summary>Asks the host for the boost video; the host answers with <see cref="BoostVideo_CallBack"/>.</summary>
    public void ShowVideoAD()
    {
        Log.Info("解锁boost");
        HostBridge.Call("UnLockBoost");
    }

    [HostCallback]
    public void BoostVideo_CallBack() => videoButton.SetActive(false);

    // ---- Map window ------------------------------------------------------------------------------------------------

    /// <summary>Opens the map centred on the player at zoom 8 with the game paused, or closes it and lets time run.</summary>
    public void OpenMap(bool open)
    {
        Map.SetActive(open);
        if (!open)
        {
            GameSpeed.Reset();
            return;
        }

        Log.Info("打开地图");
        AndroidTool.single.Ad2Func();
        CentreMapOnPlayer();
        if (PlayerTransform is { } player)
        {
            mapPlayerPos.AnchoredPosition = new Vector2(player.Position.X, player.Position.Z) * MapUnitsPerMetre;
            mapPlayerPos.Transform.LocalRotation = QuaternionMath.Euler(0f, 0f, -player.EulerAngles.Y);
        }

        Time.TimeScale = 0f;
    }

    /// <summary>Re-centres the map picture on the player at zoom 8; the player icon stays where it is.</summary>
    public void LocatePlayerOnMap() => CentreMapOnPlayer();

    /// <summary>The map picture's scale follows the zoom slider.</summary>
    public void OnMapZoomed() => SetMapScale(mapZSlider.Value);

    /// <summary>
    /// Puts the waypoint icon at <paramref name="screenPoint"/> (pixels from the bottom-left) and the world's waypoint at
    /// the matching ground point: the icon's position in the map picture's own, unscaled space over the map scale.
    /// </summary>
    public void PlaceMarkerOnWorld(Vector2 screenPoint)
    {
        marker.Position = screenPoint;
        var onMap = marker.AnchoredPosition;
        if (GameManager.Instance is not { } hub)
        {
            return;
        }

        if (hub.worldMarker != null)
        {
            hub.worldMarker.Position = new Vector3(onMap.X / MapUnitsPerMetre, 0f, onMap.Y / MapUnitsPerMetre);
        }

        hub.ActivateMarker(true);
    }

    private void OnMapZoomSlider(float value) => OnMapZoomed();

    /// <summary>Scales the map picture; its two icons are scaled back so they keep their size on screen.</summary>
    private void SetMapScale(float zoom)
    {
        mapImage.Transform.LocalScale = new Vector3(zoom, zoom, zoom);
        var iconScale = new Vector3(1f / zoom, 1f / zoom, 1f / zoom);
        mapPlayerPos.Transform.LocalScale = iconScale;
        marker.Transform.LocalScale = iconScale;
    }

    private void CentreMapOnPlayer()
    {
        SetMapScale(MapOpenZoom);
        mapZSlider.Value = MapOpenZoom;
        if (PlayerTransform is { } player)
        {
            mapImage.AnchoredPosition = new Vector2(player.Position.X, player.Position.Z) * -MapPanPerMetre;
        }
    }

    // ---- Per-frame parts -------------------------------------------------------------------------------------------

    /// <summary>Writes the frame rate counted since the last refresh.</summary>
    public void UpdateFPS()
    {
        fps.Value = (framesSinceFpsUpdate * fpsUpdateFrequency).ToString(CultureInfo.InvariantCulture);
        framesSinceFpsUpdate = 0;
    }

    /// <summary>
    /// Shows the stunt the detector reports (<paramref name="stuntString"/>, empty when none) and keeps the last name on
    /// screen for two seconds of game time after it stops; called each frame while a stunt detector is set.
    /// </summary>
    public void ShowStuntName(string stuntString)
    {
        var performing = !string.IsNullOrEmpty(stuntString);
        stuntTextHold = performing ? StuntNameHoldSeconds : MathF.Max(0f, stuntTextHold - Time.DeltaTime);
        if (stuntTextHold == 0f)
        {
            stuntTxt.Value = "";
        }
        else if (performing)
        {
            stuntTxt.Value = stuntString;
        }
    }

    /// <summary>Escape: pause while the game runs; with the map open, close it and let time run; else resume.</summary>
    public void EscapePressed()
    {
        if (Time.TimeScale != 0f)
        {
            PauseGame();
        }
        else if (Map.ActiveSelf)
        {
            OpenMap(false);
        }
        else
        {
            ResumeGame();
        }
    }

    /// <summary>F presses the first shown of the context buttons that have a key.</summary>
    private void PressFirstContextButton()
    {
        if (moneyButton.ActiveSelf)
        {
            CollectMoney();
        }
        else if (weaponBuyButton.ActiveSelf)
        {
            BuyWeapon();
        }
        else if (ammoButton.ActiveSelf)
        {
            BuyAmmo();
        }
        else if (grabBtn.ActiveSelf)
        {
            GrabStuff();
        }
    }

    private void UpdateMiniMap()
    {
        if (PlayerTransform is not { } player)
        {
            return;
        }

        var position = player.Position;
        miniMap.AnchoredPosition = new Vector2(position.X, position.Z) * -MiniMapPerMetre;
        miniMapRotAnchor.Transform.LocalRotation = QuaternionMath.Euler(0f, 0f, player.EulerAngles.Y);
    }

    private static Transform? PlayerTransform => GameManager.Instance?.player is { } player && Scene.Exists(player) ? player.Transform : null;

    /// <summary>Hue, saturation and value each uniform in 0.5..1, opaque.</summary>
    private static Color RandomBrightColor()
    {
        var h = GameRandom.Range(0.5f, 1f);
        var s = GameRandom.Range(0.5f, 1f);
        var v = GameRandom.Range(0.5f, 1f);
        return HsvToRgb(h, s, v);
    }

    private static Color HsvToRgb(float h, float s, float v)
    {
        var sector = h * 6f;
        var i = (int)MathF.Floor(sector) % 6;
        var f = sector - MathF.Floor(sector);
        var p = v * (1f - s);
        var q = v * (1f - (s * f));
        var t = v * (1f - (s * (1f - f)));
        return i switch
        {
            0 => new Color(v, t, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, t),
            3 => new Color(p, q, v),
            4 => new Color(t, p, v),
            _ => new Color(v, p, q),
        };
    }
}
