/*
 * Collects the layers and parameters of a state machine, keeping parameter names unique and
 * storing defaults as floats. A layer's list position is its index: Animator blends index 0 at
 * full weight and later ones by their own weight. Animator builds its playback from the layers
 * when it binds the controller, so a layer added afterwards is not played by an animator already
 * bound to it.
 */
using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Animation;

/// <summary>
/// A state machine asset: named parameters and one or more layers of states. Shared by every animator that uses it;
/// each animator keeps its own parameter values and playback.
/// </summary>
public sealed class AnimatorController(string name = "Controller")
{
    private readonly List<AnimatorControllerParameter> parameters = [];
    private readonly List<AnimatorControllerLayer> layers = [];

    public string Name { get; } = name;

    public IReadOnlyList<AnimatorControllerParameter> Parameters => parameters;

    public IReadOnlyList<AnimatorControllerLayer> Layers => layers;

    /// <summary>The first layer, created on first use.</summary>
    public AnimatorControllerLayer BaseLayer => layers.Count > 0 ? layers[0] : AddLayer("Base Layer");

    /// <summary>
    /// The first call decides the base layer: AddLayer("Arms") on an empty controller makes
    /// BaseLayer return that layer.
    /// </summary>
    public AnimatorControllerLayer AddLayer(string layerName)
    {
        var layer = new AnimatorControllerLayer(layerName);
        layers.Add(layer);
        return layer;
    }

    public AnimatorController AddParameter(string parameterName, AnimatorControllerParameterType type, float defaultValue = 0f)
    {
        if (parameters.Any(p => p.Name == parameterName))
        {
            // The first definition keeps its type and default, and the call chain goes on.
            Log.Warning($"Controller '{Name}' already has a parameter named '{parameterName}'; the second one is ignored.");
            return this;
        }

        parameters.Add(new AnimatorControllerParameter(parameterName, type, defaultValue));
        return this;
    }

    public AnimatorController AddFloat(string parameterName, float defaultValue = 0f) => AddParameter(parameterName, AnimatorControllerParameterType.Float, defaultValue);

    public AnimatorController AddInt(string parameterName, int defaultValue = 0) => AddParameter(parameterName, AnimatorControllerParameterType.Int, defaultValue);

    /// <summary>
    /// True becomes 1 and false 0, the same encoding Animator.SetBool writes.
    /// </summary>
    public AnimatorController AddBool(string parameterName, bool defaultValue = false) => AddParameter(parameterName, AnimatorControllerParameterType.Bool, defaultValue ? 1f : 0f);

    public AnimatorController AddTrigger(string parameterName) => AddParameter(parameterName, AnimatorControllerParameterType.Trigger);
}
