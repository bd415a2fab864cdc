using Tukoburg.Game.Controls;
using System.Globalization;
using Tukoburg.Game.Economy;
using Tukoburg.Game.Flow;
using Tukoburg.Game.Player;
using Tukoburg.Platform.Animation;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;
using Tukoburg.Platform.Rendering;
using Tukoburg.Platform.UI;

namespace Tukoburg.Game.UI;

/// <summary>
/// The game scene's heads-up display and the game's message sink. This file holds its scene references (all set by the
/// HUD's prefab builder), its life and its keys; the read-outs, the buttons, the windows, the map and what it hears
/// through <see cref="GameEvents"/> each have a partial file of their own (UIManager.ReadOuts, .Buttons, .Menus, .Map,
/// .Listener).
/// </summary>
public sealed partial class UIManager : Behaviour
{
    /// <summary>Seconds a stunt's name stays after the detector stops reporting it.</summary>
    public const float StuntNameHoldSeconds = 2f;

    /// <summary>Slow-motion energy of a full bar.</summary>
    public const float FullSlowMoEnergy = 20f;

    /// <summary>Money the Q key adds (the read-out follows at the next refresh).</summary>
    public const int MoneyCheat = 50000;

    /// <summary>The save notice after a full save that wrote every file, and after one that could not (the log says why).</summary>
    public const string SavedText = "Game saved";
    public const string SaveFailedText = "Could not save";

    /// <summary>The action message of a headshot.</summary>
    public const string HeadshotText = "Headshot!";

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

    /// <summary>The row holding the frame-rate counter and its caption, shown and hidden with the counter.</summary>
    public GameObject? fpsRow;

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
        GameEvents.Listen(this);
        viewGrabber = Camera.Main?.GetComponent<Grabber>();
        hudAnimator = GetComponent<Animator>()!;
    }

    protected override void Start()
    {
        mapZSlider.OnValueChanged.AddListener(OnMapZoomSlider);
        var period = 1f / fpsUpdateFrequency;
        InvokeRepeating(UpdateFPS, period, period);
        ShowFrameRateCounter(MyPlayerPrefs.FpsKey.Read() == 1);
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

    /// <summary>The frame-rate counter and its caption show only while the menu's frame-rate setting is on.</summary>
    private void ShowFrameRateCounter(bool on)
    {
        fps.GameObject.SetActive(on);
        fpsRow?.SetActive(on);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }

        GameEvents.Forget(this);
    }

    protected override void Update()
    {
        var listening = KeyRebindButton.IsListening;
        if (!listening && Input.GetActionDown(GameActions.Money) && Bank.Instance is { } bank)
        {
            bank.CollectMoney(MoneyCheat);
        }

        UpdateMiniMap();
        UpdateStuntLine();
        framesSinceFpsUpdate++;
        if (listening)
        {
            // Escape still reaches the options, which stop waiting for a key.
            if (Input.GetKeyDown(Key.Escape))
            {
                EscapePressed();
            }

            return;
        }

        if (Input.GetActionDown(GameActions.Interact))
        {
            PressFirstContextButton();
        }
        else if (Input.GetKeyDown(Key.Escape) || Input.GetButtonDown(GamepadButton.Start) || (Time.TimeScale == 0f && Input.GetButtonDown(GamepadButton.B)))
        {
            EscapePressed();
        }
        else if (Input.GetActionDown(GameActions.Camera))
        {
            ChangeCamAngle();
        }
        else if (Input.GetActionDown(GameActions.StuntMode) && CarControls.ActiveSelf)
        {
            ActivateStuntMode();
        }
    }
}
