namespace Velmora.Engine.UI;

/// <summary>Any object can take part in the interface: it gets its rectangle when it is first asked for one.</summary>
public static class LayoutAccess
{
    extension(SceneObject sceneObject)
    {
        public LayoutRect Layout => sceneObject.Get<LayoutRect>() ?? sceneObject.Add(new LayoutRect());
    }

    extension(Transform transform)
    {
        public LayoutRect Layout => transform.Owner.Layout;
    }
}
