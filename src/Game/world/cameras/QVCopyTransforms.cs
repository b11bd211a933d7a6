/*
 * Copies position, rotation and scale for each pair in elements, from OnLateFrame or whenever
 * CopyTransforms is called.
 */
namespace QV.Rendering;

/// <summary>Gives objects the local placement of others, late in every frame.</summary>
public sealed class QVCopyTransforms : SceneBehaviour
{
    public SrcDst[] elements = [];

    public void CopyTransforms()
    {
        // Pairs run in array order, so a source that is an earlier pair's destination already has
        // its new placement.
        foreach (var (source, destination) in elements)
        {
            destination.LocalPosition = source.LocalPosition;
            destination.LocalRotation = source.LocalRotation;
            destination.LocalScale = source.LocalScale;
        }
    }

    protected override void OnLateFrame() => CopyTransforms();

    public readonly record struct SrcDst(Transform source, Transform destination);
}
