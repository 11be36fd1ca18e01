/*
 * Reads and writes the controller's parameters by name. The values of all kinds share one array of
 * doubles, in the definition's order, and ParameterIndex checks name and kind before Set or Get
 * touches it. Setting a value starts nothing by itself: StepLayer tests it in the next evaluation,
 * and Rewind puts the defaults back.
 */
using GlamDuel.Platform.Diagnostics;

namespace GlamDuel.Platform.Animation;

public sealed partial class AnimationController
{
    public void SetBool(string parameter, bool value) => Set(parameter, ParameterKind.Bool, value ? 1 : 0);

    /// <summary>The bool's value; false (with a log line) when the definition has no such bool.</summary>
    public bool GetBool(string parameter) => Get(parameter, ParameterKind.Bool) != 0;

    public void SetInt(string parameter, int value) => Set(parameter, ParameterKind.Int, value);

    public int GetInt(string parameter) => (int)Get(parameter, ParameterKind.Int);

    /// <summary>
    /// NaN and infinities are stored as 0, so transition conditions compare finite numbers.
    /// </summary>
    public void SetFloat(string parameter, float value) => Set(parameter, ParameterKind.Float, float.IsFinite(value) ? value : 0f);

    public float GetFloat(string parameter) => (float)Get(parameter, ParameterKind.Float);

    /// <summary>Sets a trigger; it stays set until a transition that tests it fires.</summary>
    public void SetTrigger(string parameter) => Set(parameter, ParameterKind.Trigger, 1);

    public void ResetTrigger(string parameter) => Set(parameter, ParameterKind.Trigger, 0);

    /// <summary>
    /// Matches the name whatever its kind and logs nothing, so a true result does not mean that
    /// every getter or setter accepts it.
    /// </summary>
    public bool HasParameter(string parameter) => definition is not null && definition.FindParameter(parameter) >= 0;

    void Set(string parameter, ParameterKind kind, double value)
    {
        var i = ParameterIndex(parameter, kind);
        if (i >= 0) parameters[i] = value;
    }

    double Get(string parameter, ParameterKind kind)
    {
        var i = ParameterIndex(parameter, kind);
        return i >= 0 ? parameters[i] : 0;
    }

    /// <summary>
    /// The kind must match exactly, without conversion: GetBool on an Int that holds 1 logs a
    /// warning and returns false.
    /// </summary>
    int ParameterIndex(string parameter, ParameterKind kind)
    {
        var i = definition?.FindParameter(parameter) ?? -1;
        if (i < 0)
        {
            DebugLog.Warning($"Animation controller on '{Object.Path}' ({definition?.Name ?? "no definition"}) has no parameter '{parameter}'.");
            return -1;
        }
        var actual = definition!.Parameters[i].Kind;
        if (actual == kind) return i;
        DebugLog.Warning($"Animation parameter '{parameter}' on '{Object.Path}' is a {actual}, not a {kind}.");
        return -1;
    }
}
