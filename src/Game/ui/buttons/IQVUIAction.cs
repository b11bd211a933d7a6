namespace QV.UI;

/// <summary>Something that can be done to a scene object.</summary>
public abstract class IQVUIAction
{
    public abstract void PerformAction(SceneObject sceneObject);
}
