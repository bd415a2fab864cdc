using System.Numerics;
using Tukoburg.Game.Economy;
using Tukoburg.Game.Flow;
using Tukoburg.Game.Host;
using Tukoburg.Platform.Animation;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;
using Tukoburg.Platform.UI;

namespace Tukoburg.Game.UI;

/// <summary>
/// The main menu: a random background, the character screen, the difficulty and level panels, Play, the settings
/// sheet (quality, resolution, sensitivity, shadows, frame-rate counter, slow-motion kills), customer service, exit and
/// the studio's social pages. Settings go to stored settings and to <see cref="ProgressManager"/>.
/// </summary>
public sealed class MenuUI : Behaviour
{
    public const string ShowSettingsParameter = "ShowSettings";

    public GameObject? ndPanle;

    public GameObject? levelPanle;

    public Toggle? shadowTGL;

    public Toggle? fpsToggle;

    public Toggle? SMKToggle;

    public Slider? ResSlider;

    public Slider? senSlider;

    /// <summary>Highlight that sits under the chosen quality button.</summary>
    public RectTransform? qualitySelecter;

    public List<GameObject> backs = [];

    public GameObject? CharacterScreen;

    public Animator? menuAnimator;

    public string twitterUrl = "";

    public string youTubeUrl = "";

    public string instagramUrl = "";

    protected override void Awake() => menuAnimator = GetComponent<Animator>();

    protected override void Start()
    {
        if (backs.Count > 0)
        {
            var shown = GameRandom.Range(0, backs.Count);
            for (var i = 0; i < backs.Count; i++)
            {
                backs[i].SetActive(i == shown);
            }
        }

        LoadSettings();
        GameSpeed.Reset();

        // The menu is used with the pointer: a cursor still captured by the city (left through the pause menu) is freed.
        Screen.CursorLockState = CursorLockMode.None;
        Screen.CursorVisible = true;
        if (Loader.Instance != null)
        {
            Loader.Instance.IsLoading = false;
        }
    }

    protected override void Update()
    {
        if (MenuNavigator.BackPressed() && !MenuNavigator.TryBack() && CharacterScreen != null && CharacterScreen.ActiveSelf)
        {
            CharacterScreen.SetActive(false);
        }
    }

    /// <summary>Reads the stored settings (defaults by device memory), applies them and sets the controls to match.</summary>
    public void LoadSettings()
    {
        var quality = MyPlayerPrefs.QualityKey.Read();
        var resolution = MyPlayerPrefs.ResolutionKey.Read();
        var sensitivity = MyPlayerPrefs.SensitivityKey.Read();
        var shadows = MyPlayerPrefs.ShadowAtMenuStartKey.Read();
        var fps = MyPlayerPrefs.FpsKey.Read();
        var slowMotionKills = MyPlayerPrefs.SlowMotionKillsKey.Read();
        SetQuality(quality);
        ApplyShadows(shadows == 1);
        ApplyResolution(resolution);
        ApplySensitivity(sensitivity);
        shadowTGL?.SetIsOnWithoutNotify(shadows == 1);
        fpsToggle?.SetIsOnWithoutNotify(fps == 1);
        SMKToggle?.SetIsOnWithoutNotify(slowMotionKills == 1);
        ResSlider?.SetValueWithoutNotify(resolution);
        senSlider?.SetValueWithoutNotify(sensitivity);
    }

    public void OpenCharSelectionMenu()
    {
        Log.Info("打开菜单");
        AndroidTool.single.Ad2Func();
        CharacterScreen?.SetActive(true);
    }

    public void OpenNdPanle()
    {
        Log.Info("打开选择难度");
        AndroidTool.single.Ad2Func();
        ndPanle?.SetActive(true);
    }

    public void CloseNdPanle() => ndPanle?.SetActive(false);

    public void OpenLevelPanle()
    {
        Log.Info("打开关卡选择");
        AndroidTool.single.Ad2Func();
        ndPanle?.SetActive(false);
        levelPanle?.SetActive(true);
    }

    public void CloseLevelPanle() => levelPanle?.SetActive(false);

    public void LevelPanleBackToNdPanle()
    {
        ndPanle?.SetActive(true);
        levelPanle?.SetActive(false);
    }

    public void Play()
    {
        if (ProgressManager.Instance == null)
        {
            Log.Warning("Play ignored: no settings holder (the run did not start from the bootstrap scene)");
            return;
        }

        ProgressManager.Instance.LoadGameScene();
    }

    /// <summary>Slides the settings sheet in or out; closing it applies the resolution and sensitivity sliders.</summary>
    public void ShowSettings(bool show)
    {
        if (IsLoading)
        {
            return;
        }

        menuAnimator?.SetBool(ShowSettingsParameter, show);
        if (show)
        {
            Log.Info("打开设置");
            AndroidTool.single.Ad2Func();
        }
        else
        {
            ApplyResolution((int)(ResSlider?.Value ?? MyPlayerPrefs.ResolutionKey.Read()));
            ApplySensitivity(senSlider?.Value ?? MyPlayerPrefs.SensitivityKey.Read());
        }
    }

    /// <summary>Quality 1, 2 or 3 selects engine level 6, 7 or 8 with its draw-distance factor.</summary>
    public void SetQuality(int level)
    {
        var (position, multiplier) = level switch
        {
            1 => (new Vector2(-187f, -68f), 0.5f),
            2 => (new Vector2(12f, -68f), 1f),
            3 => (new Vector2(208f, -68f), 3f),
            _ => (new Vector2(0f, -68f), 0f),
        };
        QualitySettings.SetQualityLevel(level + 5);
        if (qualitySelecter != null)
        {
            qualitySelecter.AnchoredPosition = position;
        }

        if (ProgressManager.Instance != null)
        {
            ProgressManager.Instance.drawDistanceMultiplyer = multiplier;
            ProgressManager.Instance.qualityLevel = level;
        }

        MyPlayerPrefs.QualityKey.Write(level);
        QualitySettings.ShadowsEnabled = MyPlayerPrefs.ShadowInQualitySetterKey.Read() != 0;
    }

    /// <summary>Step 1 is half the base resolution (the window's current size), step 2 three quarters, anything else the base itself.</summary>
    public void ApplyResolution(int step)
    {
        var window = ProgressManager.Instance?.maxRes ?? new Vector2(Screen.WindowSize.Width, Screen.WindowSize.Height);
        var (width, height) = ResolutionFor(window, step);
        Screen.SetResolution(width, height, Screen.FullScreen);
        MyPlayerPrefs.ResolutionKey.Write(step);
    }

    /// <summary>The resolution of a step for a window of <paramref name="window"/> pixels: the base is 1920 × 1080 for windows taller than 1080.</summary>
    public static (int Width, int Height) ResolutionFor(Vector2 window, int step)
    {
        var baseSize = window.Y > 1080f ? new Vector2(1920f, 1080f) : window;
        var size = step switch
        {
            1 => baseSize / 2f,
            2 => baseSize / 4f * 3f,
            _ => baseSize,
        };
        return ((int)size.X, (int)size.Y);
    }

    public void ApplySensitivity(float value)
    {
        if (ProgressManager.Instance != null)
        {
            ProgressManager.Instance.sensitivity = value;
        }

        MyPlayerPrefs.SensitivityKey.Write(value);
    }

    public void SetShadows() => ApplyShadows(shadowTGL?.IsOn ?? false);

    public void ApplyShadows(bool on)
    {
        QualitySettings.ShadowsEnabled = on;
        MyPlayerPrefs.ShadowAtMenuStartKey.Write(on ? 1 : 0);
        if (ProgressManager.Instance != null)
        {
            ProgressManager.Instance.shadowStatus = on;
        }
    }

    public void SetFPS() => ApplyFpsSetting(fpsToggle?.IsOn ?? false);

    public void ApplyFpsSetting(bool on)
    {
        MyPlayerPrefs.FpsKey.Write(on ? 1 : 0);
        if (ProgressManager.Instance != null)
        {
            ProgressManager.Instance.ShowFps = on;
        }
    }

    public void SetSlowMoKills() => ApplySlowMoKills(SMKToggle?.IsOn ?? false);

    /// <summary>Stores the slow-motion-kills choice; the settings holder keeps its opposite, as the game reads it.</summary>
    public void ApplySlowMoKills(bool on)
    {
        MyPlayerPrefs.SlowMotionKillsKey.Write(on ? 1 : 0);
        if (ProgressManager.Instance != null)
        {
            ProgressManager.Instance.SMKs = !on;
        }
    }

    public void KeFu() => AndroidTool.single.KeFu();

    public void Exit()
    {
        if (IsLoading)
        {
            return;
        }

        Log.Info("退出广告");
        AndroidTool.single.ExitCallBack();
    }

    public void OpenTwitter() => Application.OpenUrl(twitterUrl);

    public void OpenYT() => Application.OpenUrl(youTubeUrl);

    public void OpenInstagram() => Application.OpenUrl(instagramUrl);

    private static bool IsLoading => Loader.Instance != null && Loader.Instance.IsLoading;
}
