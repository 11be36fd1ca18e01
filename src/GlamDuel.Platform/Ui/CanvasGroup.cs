namespace GlamDuel.Platform.Ui;

/// <summary>Fades, locks or lets the pointer through a whole subtree of UI elements at once.</summary>
public sealed class CanvasGroup : Component
{
    float alpha = 1f;

    /// <summary>Multiplies the alpha of everything below, 0..1.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, no button below reacts.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through every element below.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>No enabled group on the object or above it switches interaction off.</summary>
    internal static bool AllowsInteraction(SceneObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup { Interactable: false } g && g.IsActiveAndEnabled) return false;
        }
        return true;
    }
}
