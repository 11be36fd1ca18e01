namespace GlamDuel.Platform.Animation;

/// <summary>
/// Builds an <see cref="AnimatorDefinition"/> in code: parameters first, then layers in order
/// (the first is the base layer). Names are checked when the definition is built.
/// </summary>
public sealed class AnimatorDefinitionBuilder(string name)
{
    readonly List<AnimatorParameter> parameters = [];
    readonly List<AnimatorLayerBuilder> layers = [];

    public AnimatorDefinitionBuilder Bool(string parameter, bool defaultValue = false) => Add(parameter, ParameterKind.Bool, defaultValue ? 1 : 0);

    public AnimatorDefinitionBuilder Int(string parameter, int defaultValue = 0) => Add(parameter, ParameterKind.Int, defaultValue);

    public AnimatorDefinitionBuilder Float(string parameter, float defaultValue = 0f) => Add(parameter, ParameterKind.Float, defaultValue);

    public AnimatorDefinitionBuilder Trigger(string parameter) => Add(parameter, ParameterKind.Trigger, 0);

    /// <summary>Adds the next layer; its first state is its default unless another is named.</summary>
    public AnimatorLayerBuilder Layer(string layerName)
    {
        ArgumentException.ThrowIfNullOrEmpty(layerName);
        var layer = new AnimatorLayerBuilder(layerName);
        layers.Add(layer);
        return layer;
    }

    public AnimatorDefinition Build()
    {
        if (layers.Count == 0) throw new InvalidOperationException($"Controller definition '{name}' has no layer.");
        var paramArray = parameters.ToArray();
        var built = new AnimatorLayer[layers.Count];
        for (var i = 0; i < built.Length; i++) built[i] = layers[i].Build(name, i, paramArray);
        return new AnimatorDefinition(name, paramArray, built);
    }

    AnimatorDefinitionBuilder Add(string parameter, ParameterKind kind, double defaultValue)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        foreach (var p in parameters)
            if (p.Name == parameter) throw new InvalidOperationException($"Controller definition '{name}' already has a parameter '{parameter}'.");
        parameters.Add(new AnimatorParameter(parameter, kind, defaultValue));
        return this;
    }
}
