using System.Numerics;
using Tukoburg.Game.Scenes.Hud;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Particles;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.Props;

/// <summary>
/// The effects manager's music notes: beamed quavers painted in code that rise and drift from where a radio was shot,
/// in the HUD's bright colours, fading as they go. It loops until the effects manager stops it when the tune ends.
/// </summary>
public static class MusicNotesPrefab
{
    public const string ObjectName = "Music Notes";
    private const int PictureSize = 64;

    public static ParticleSystem Build(Transform parent)
    {
        // Built inactive, so the system does not start before it is told not to play on awake.
        var go = new GameObject(ObjectName, parent);
        go.SetActive(false);
        go.Transform.LocalRotation = QuaternionMath.Euler(-90f, 0f, 0f);
        var notes = go.AddComponent<ParticleSystem>();
        notes.PlayOnAwake = false;
        notes.Looping = true;
        notes.Duration = 1f;
        notes.RateOverTime = 5f;
        notes.Bursts = [new ParticleBurst(0f, 3)];
        notes.SimulationSpace = ParticleSimulationSpace.World;
        notes.MaxParticles = 40;
        notes.StartLifetime = MinMaxFloat.Between(1.6f, 2.6f);
        notes.StartSpeed = MinMaxFloat.Between(0.35f, 0.8f);
        notes.StartSize = MinMaxFloat.Between(0.16f, 0.26f);
        notes.StartColor = MinMaxColor.Between(new Color(1f, 0.78f, 0.18f), new Color(0.35f, 0.85f, 1f));
        notes.ColorOverLifetime = new Gradient((0f, new Color(1f, 1f, 1f, 0f)), (0.15f, Color.White), (0.7f, Color.White), (1f, new Color(1f, 1f, 1f, 0f)));
        notes.GravityModifier = -0.02f;
        notes.Shape = ParticleShape.Cone(25f, 0.15f);
        notes.Texture = Quavers();
        go.SetActive(true);
        return notes;
    }

    /// <summary>Two note heads joined by a beam, white so the particles' colours tint them.</summary>
    private static Texture Quavers() => new IconPainter(PictureSize, PictureSize, "MusicNotes")
        .Circle(new Vector2(17f, 50f), 8f, Color.White)
        .Circle(new Vector2(45f, 44f), 8f, Color.White)
        .Line(new Vector2(24f, 50f), new Vector2(24f, 12f), 4f, Color.White)
        .Line(new Vector2(52f, 44f), new Vector2(52f, 6f), 4f, Color.White)
        .Polygon(Color.White, new Vector2(22f, 10f), new Vector2(54f, 4f), new Vector2(54f, 13f), new Vector2(22f, 19f))
        .Finish();
}
