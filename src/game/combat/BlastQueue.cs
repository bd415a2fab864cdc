using System.Numerics;
using Tukoburg.Platform.Core;

namespace Tukoburg.Game.Combat;

/// <summary>
/// Places requested explosion effects after the frame's updates. Requests made while a scene is unloading (its
/// objects' destroy calls) are dropped, so no effect of the old scene leaks into the next one.
/// </summary>
internal sealed class BlastQueue : EngineSystem
{
    private readonly List<(GameObject Template, Vector3 At, float Lifetime)> pending = [];

    public void Add(GameObject template, Vector3 at, float lifetime) => pending.Add((template, at, lifetime));

    protected override void AfterUpdate()
    {
        if (pending.Count == 0)
        {
            return;
        }

        var due = pending.ToArray();
        pending.Clear();
        foreach (var (template, at, lifetime) in due)
        {
            if (Scene.Exists(template))
            {
                Scene.Destroy(Scene.Instantiate(template, at, Quaternion.Identity), lifetime);
            }
        }
    }

    protected override void SceneUnloaded() => pending.Clear();
}
