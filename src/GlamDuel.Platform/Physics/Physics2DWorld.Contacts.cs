using System.Runtime.InteropServices;

namespace GlamDuel.Platform.Physics;

public sealed partial class Physics2DWorld
{
    static readonly Action<Component> SendEnter = static c => c.OnTriggerEnter2D(c.Engine.Physics.dispatchOther!);
    static readonly Action<Component> SendExit = static c => c.OnTriggerExit2D(c.Engine.Physics.dispatchOther!);

    // A comparison delegate, not a comparer: sorting with a comparer object allocates at every call.
    static readonly Comparison<Contact2D> ByKey = static (x, y) => x.Key.CompareTo(y.Key);

    readonly List<Collider2D> live = [];
    List<Contact2D> contacts = [];
    List<Contact2D> found = [];
    readonly List<Contact2D> exits = [];
    readonly List<Contact2D> enters = [];
    float[] sweepKeys = new float[64];
    int[] sweepOrder = new int[64];
    Collider2D? dispatchOther;

    /// <summary>
    /// Finds the touching pairs, then reports the contacts that ended (a collider moved apart,
    /// was disabled, hidden, destroyed or lost its body) and then those that began, each in the
    /// creation order of the colliders, to both sides.
    /// </summary>
    protected internal override void DetectContacts()
    {
        if (needsCompaction)
        {
            needsCompaction = false;
            colliders.RemoveAll(static c => c.IsDestroyed);
        }
        CollectLive();
        FindTouchingPairs();
        CompareWithLastStep();
        Dispatch();
    }

    void CollectLive()
    {
        live.Clear();
        foreach (var c in colliders)
        {
            if (!c.IsActiveAndEnabled) continue;
            c.RefreshWorldShape();
            c.RefreshBody();
            live.Add(c);
        }
    }

    /// <summary>Sweep along x: only colliders whose boxes share x are compared.</summary>
    void FindTouchingPairs()
    {
        var n = live.Count;
        if (sweepKeys.Length < n)
        {
            var size = Math.Max(n, sweepKeys.Length * 2);
            sweepKeys = new float[size];
            sweepOrder = new int[size];
        }
        for (var i = 0; i < n; i++)
        {
            sweepKeys[i] = live[i].CachedBounds.X;
            sweepOrder[i] = i;
        }
        Array.Sort(sweepKeys, sweepOrder, 0, n);
        found.Clear();
        for (var i = 0; i < n; i++)
        {
            var a = live[sweepOrder[i]];
            var boxA = a.CachedBounds;
            var maxX = boxA.XMax;
            for (var j = i + 1; j < n && sweepKeys[j] <= maxX; j++)
            {
                var b = live[sweepOrder[j]];
                var boxB = b.CachedBounds;
                if (boxB.Y > boxA.YMax || boxA.Y > boxB.YMax) continue;
                if (!CanTouch(a, b) || !Collider2D.ShapesOverlap(a, b)) continue;
                found.Add(MakeContact(a, b));
            }
        }
        CollectionsMarshal.AsSpan(found).Sort(ByKey);
    }

    static bool CanTouch(Collider2D a, Collider2D b)
    {
        if (!a.IsTrigger && !b.IsTrigger) return false;
        var bodyA = a.RefreshBody();
        var bodyB = b.RefreshBody();
        if (bodyA is not null && bodyA == bodyB) return false;
        return (bodyA?.CarriesContacts ?? false) || (bodyB?.CarriesContacts ?? false);
    }

    static Contact2D MakeContact(Collider2D a, Collider2D b)
    {
        if (b.Serial < a.Serial) (a, b) = (b, a);
        return new Contact2D
        {
            Key = Contact2D.KeyOf(a, b),
            A = a,
            B = b,
            BodyObjectA = a.RefreshBody()?.Object,
            BodyObjectB = b.RefreshBody()?.Object,
            GenerationA = a.Generation,
            GenerationB = b.Generation,
        };
    }

    /// <summary>Both lists are sorted by key: one merge tells which contacts ended, began or go on.</summary>
    void CompareWithLastStep()
    {
        exits.Clear();
        enters.Clear();
        int i = 0, j = 0;
        while (i < contacts.Count || j < found.Count)
        {
            if (j == found.Count || (i < contacts.Count && contacts[i].Key < found[j].Key))
            {
                exits.Add(contacts[i++]);
            }
            else if (i == contacts.Count || found[j].Key < contacts[i].Key)
            {
                enters.Add(found[j++]);
            }
            else
            {
                var previous = contacts[i++];
                var current = found[j];
                if (previous.GenerationA == current.GenerationA && previous.GenerationB == current.GenerationB)
                {
                    found[j] = previous;
                }
                else
                {
                    exits.Add(previous);
                    enters.Add(current);
                }
                j++;
            }
        }
        (contacts, found) = (found, contacts);
        found.Clear();
    }

    void Dispatch()
    {
        foreach (var c in exits)
        {
            SendToSide(c.A, c.BodyObjectA, c.B, SendExit);
            SendToSide(c.B, c.BodyObjectB, c.A, SendExit);
        }
        foreach (var c in enters)
        {
            SendToSide(c.A, c.BodyObjectA, c.B, SendEnter);
            SendToSide(c.B, c.BodyObjectB, c.A, SendEnter);
        }
        exits.Clear();
        enters.Clear();
        dispatchOther = null;
    }

    void SendToSide(Collider2D self, SceneObject? bodyObject, Collider2D other, Action<Component> handler)
    {
        var own = self.Object;
        SendToObject(own, other, handler);
        if (bodyObject is not null && bodyObject != own) SendToObject(bodyObject, other, handler);
    }

    /// <summary>
    /// Every enabled, living component of the object hears it; a hidden object still hears the end
    /// of a contact it had, so that each enter is paired with one exit.
    /// </summary>
    void SendToObject(SceneObject obj, Collider2D other, Action<Component> handler)
    {
        var components = obj.Components;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled || c.IsDestroyed || !c.Created) continue;
            dispatchOther = other;
            Engine.Call(c, handler);
        }
    }
}
