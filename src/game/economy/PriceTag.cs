using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;
using Tukoburg.Platform.UI;

namespace Tukoburg.Game.Economy;

/// <summary>
/// Keeps a screen-space label (a shop gun's price, later "SOLD") over a point in the world as the main camera moves;
/// the label hides while the point is behind the camera, farther than <see cref="maxDistance"/>, or its object is
/// gone or inactive. Under a <see cref="PriceTagLayout"/> the layout places it, so that labels never overlap.
/// </summary>
public sealed class PriceTag : Behaviour
{
    /// <summary>The world point the label stands over.</summary>
    public Transform? target;

    /// <summary>World offset from <see cref="target"/>, metres.</summary>
    public Vector3 offset;

    /// <summary>Metres from the camera beyond which the label hides.</summary>
    public float maxDistance = 18f;

    private Text? label;
    private PriceTagLayout? layout;

    /// <summary>The label, once awake.</summary>
    public Text? Label => label;

    /// <summary>Metres from the camera to the labelled point at the last <see cref="Track"/>.</summary>
    public float Distance { get; private set; }

    protected override void Awake() => label = GetComponent<Text>();

    protected override void Start() => layout = Transform.Parent?.GameObject.GetComponent<PriceTagLayout>();

    protected override void LateUpdate()
    {
        if (layout == null)
        {
            Track();
        }
    }

    /// <summary>Shows the label over its point, or hides it; returns whether it shows.</summary>
    public bool Track()
    {
        if (label == null)
        {
            return false;
        }

        var view = Camera.Main;
        if (view == null || !Scene.Exists(target) || !target!.GameObject.ActiveInHierarchy)
        {
            label.Enabled = false;
            return false;
        }

        var point = target.Position + offset;
        var screen = view.WorldToScreenPoint(point);
        Distance = Vector3.Distance(view.Transform.Position, point);
        var shown = screen.Z > view.NearClipPlane && Distance <= maxDistance;
        label.Enabled = shown;
        if (shown)
        {
            label.RectTransform.Position = new Vector2(screen.X, screen.Y);
        }

        return shown;
    }
}
