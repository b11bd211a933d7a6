namespace Velmora.Engine.UI;

/// <summary>Calls its entries for pointer events. It swallows every kind, with or without an entry for it.</summary>
public sealed class PointerDispatcher : SceneBehaviour, IPointerHandler
{
    public List<(PointerEventKind Kind, Action<PointerEvent> Callback)> Entries { get; } = [];

    public PointerDispatcher On(PointerEventKind kind, Action<PointerEvent> callback)
    {
        Entries.Add((kind, callback));
        return this;
    }

    public bool Handles(PointerEventKind kind) => true;

    public void Handle(PointerEventKind kind, PointerEvent pointer)
    {
        for (var i = 0; i < Entries.Count; i++)
        {
            if (Entries[i].Kind == kind)
                Entries[i].Callback(pointer);
        }
    }

    /// <summary>Hands an event to the nearest dispatcher above <paramref name="from"/>, if there is one.</summary>
    public static void Forward(Transform from, PointerEventKind kind, PointerEvent pointer) =>
        from.Parent?.Owner.GetInParents<PointerDispatcher>()?.Handle(kind, pointer);
}
