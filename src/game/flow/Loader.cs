using System.Collections;
using System.Numerics;
using Tukoburg.Platform.Audio;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.UI;

namespace Tukoburg.Game.Flow;

/// <summary>
/// Loads scenes behind a full-screen loading screen: a background that slowly zooms out and turns, a player figure
/// sliding across, a spinner and music. The screen fades in while <see cref="IsLoading"/> and fades out once the newly
/// loaded scene clears the flag. Lives on the kept bootstrap object.
/// </summary>
public sealed class Loader : Behaviour
{
    private static InstanceSlot<Loader> instance;

    /// <summary>The live manager, or null (none yet, destroyed, or left from an earlier engine).</summary>
    public static Loader? Instance
    {
        get => instance.Value;
        private set => instance.Value = value;
    }

    /// <summary>True from the start of a load until the newly loaded scene clears it.</summary>
    public bool IsLoading;

    public List<Image> backgrounds = [];

    /// <summary>Player figures; one slides across each showing.</summary>
    public List<Image> tukos = [];

    public Image? loadingIcon;

    /// <summary>Slide speed of the figure in canvas units per second.</summary>
    public float slideSpeed = 0.1f;

    /// <summary>Turn rate of the background in degrees per second about x, y and z.</summary>
    public Vector3 backR;

    public CanvasGroup? fadeGroup;

    public AudioSource? loadingMusic;

    public Image? currentBackground;

    public Image? currentFigure;

    private const float FigureStartX = -265f;
    private const float SpinnerDegreesPerSecond = 200f;

    protected override void Awake()
    {
        Instance = this;
        fadeGroup = GameObject.GetComponentInChildren<CanvasGroup>(includeInactive: true);
        loadingMusic = GetComponent<AudioSource>();
    }

    protected override void Start() => PickLoadingArt();

    /// <summary>
    /// Shows the loading screen and loads scene <paramref name="sceneIndex"/> after <paramref name="delaySeconds"/> of
    /// scaled time. Ignored while a load is under way.
    /// </summary>
    public void StartLoading(int sceneIndex, float delaySeconds)
    {
        if (IsLoading)
        {
            return;
        }

        PickLoadingArt();
        IsLoading = true;
        if (loadingMusic != null)
        {
            loadingMusic.Stop();
            loadingMusic.Play();
        }

        StartRoutine(Load(sceneIndex, delaySeconds));
    }

    /// <summary>Hides the pair of the last showing, then picks and shows a new background and figure.</summary>
    public void PickLoadingArt()
    {
        if (currentBackground != null)
        {
            currentBackground.GameObject.SetActive(false);
            currentFigure?.GameObject.SetActive(false);
        }

        if (backgrounds.Count == 0 || tukos.Count == 0)
        {
            Log.Warning("Loading screen has no backgrounds or figures to show");
            return;
        }

        currentBackground = backgrounds[GameRandom.Range(0, backgrounds.Count)];
        currentFigure = tukos[GameRandom.Range(0, tukos.Count)];
        currentBackground.Transform.LocalScale = Vector3.One;
        currentBackground.Transform.LocalRotation = Quaternion.Identity;
        var figure = currentFigure.RectTransform;
        figure.AnchoredPosition = figure.AnchoredPosition with { X = FigureStartX };
        currentBackground.GameObject.SetActive(true);
        currentFigure.GameObject.SetActive(true);
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        var target = IsLoading ? 1f : 0f;
        if (fadeGroup != null)
        {
            fadeGroup.Alpha = Mathf.MoveTowards(fadeGroup.Alpha, target, 10f * dt);
        }

        if (loadingMusic != null)
        {
            loadingMusic.Volume = Mathf.MoveTowards(loadingMusic.Volume, target, dt);
        }

        if (!IsLoading)
        {
            return;
        }

        if (currentFigure != null)
        {
            var figure = currentFigure.RectTransform;
            figure.AnchoredPosition += new Vector2(slideSpeed * dt, 0f);
        }

        if (currentBackground != null)
        {
            var background = currentBackground.Transform;
            var scale = background.LocalScale;
            var step = 0.01f * dt;
            background.LocalScale = new Vector3(Mathf.MoveTowards(scale.X, 0.8f, step), Mathf.MoveTowards(scale.Y, 0.8f, step), Mathf.MoveTowards(scale.Z, 0.8f, step));
            background.Rotate(backR * dt);
        }

        loadingIcon?.Transform.Rotate(new Vector3(0f, 0f, SpinnerDegreesPerSecond * dt));
    }

    private IEnumerator Load(int sceneIndex, float delaySeconds)
    {
        yield return new WaitForSeconds(delaySeconds);
        var operation = Engine.Current.Scenes.LoadSceneAsync(sceneIndex);
        while (!operation.IsDone)
        {
            yield return null;
        }
    }
}
