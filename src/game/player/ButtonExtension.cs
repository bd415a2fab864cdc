using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.UI;

namespace Tukoburg.Game.Player;

/// <summary>
/// Turns raw pointer events on its control into a long press (<see cref="onPress"/> once held longer than
/// <see cref="pressDurationTime"/>), a click and a double click (decided <see cref="doubleClickIntervalTime"/> after
/// the first click), and dashes the player's body forward at 20 m/s while the control is held.
/// </summary>
public sealed class ButtonExtension : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler, IPointerClickHandler
{
    public const string PlayerBodyName = "Player_FPSController";

    /// <summary>Dash speed while held, m/s, on top of walking.</summary>
    public const float DashSpeed = 20f;

    /// <summary>Seconds of holding before a long press fires.</summary>
    public float pressDurationTime = 1f;

    /// <summary>Fire the long press only once per hold (otherwise every frame after the threshold).</summary>
    public bool responseOnceByPress;

    /// <summary>Seconds to wait for a second click.</summary>
    public float doubleClickIntervalTime = 0.5f;

    /// <summary>A long press is in progress.</summary>
    public bool isPress;

    [NonSerialized] private UiEvent? pressEvent;
    [NonSerialized] private UiEvent? clickEvent;
    [NonSerialized] private UiEvent? doubleClickEvent;

    private bool held;
    private float pressTimer;
    private float clickTimer;
    private int clickCount;
    private Transform? playerBody;

    /// <summary>Long press. Listeners are not carried into template copies.</summary>
    public UiEvent onPress => pressEvent ??= new();

    public UiEvent onClick => clickEvent ??= new();

    public UiEvent onDoubleClick => doubleClickEvent ??= new();

    public void OnPointerDown(PointerEventData eventData)
    {
        held = true;
        pressTimer = 0f;
    }

    public void OnPointerUp(PointerEventData eventData) => held = false;

    public void OnPointerExit(PointerEventData eventData)
    {
        held = false;
        isPress = false;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (isPress)
        {
            isPress = false;
        }
        else
        {
            clickCount++;
        }
    }

    protected override void Awake() => playerBody = GameObject.Find(PlayerBodyName)?.Transform;

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (held)
        {
            Dash(dt);
            if (!(responseOnceByPress && isPress))
            {
                pressTimer += dt;
                if (pressTimer > pressDurationTime)
                {
                    isPress = true;
                    onPress.Invoke();
                }
            }
        }

        if (clickCount > 0)
        {
            clickTimer += dt;
            if (clickTimer >= doubleClickIntervalTime)
            {
                (clickCount == 1 ? onClick : onDoubleClick).Invoke();
                clickTimer = 0f;
                clickCount = 0;
            }
        }
    }

    /// <summary>Moves the body along its forward direction; through its capsule when it has one, so walls still stop it.</summary>
    private void Dash(float dt)
    {
        if (!Scene.Exists(playerBody))
        {
            // The body may be built after the HUD; look it up again rather than never dashing.
            playerBody = GameObject.Find(PlayerBodyName)?.Transform;
            if (playerBody == null)
            {
                return;
            }
        }

        var step = playerBody!.Forward * (DashSpeed * dt);
        if (playerBody.GameObject.GetComponent<CharacterController>() is { IsActiveAndEnabled: true } capsule)
        {
            capsule.Move(step);
        }
        else
        {
            playerBody.Position += step;
        }
    }
}
