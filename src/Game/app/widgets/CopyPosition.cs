/*
 * Copies a local position in the late update queue, at the step for camera positions, while the
 * component is enabled. OnEnabled queues SetTransform and subscribes UpdateLandingSite, which
 * stores the index that SetTransform later uses; OnDisabled undoes both.
 */
using static QV.DataBinding.QVState.FlightConfiguration.Approach;
using static QV.Rendering.QVGameLoopUtil;

/// <summary>Takes the local position of the orbiter or of the selected landing site, along with the cameras.</summary>
public sealed class CopyPosition : SceneBehaviour
{
    public enum EReference { ORBITER, LANDING_SITE }

    public Transform orbiter = null!;

    /// <summary>In the order of <see cref="ESite"/>.</summary>
    public Transform[] landingSites = [];
    public EReference reference;

    /// <summary>
    /// Zero, the first site, until a change is announced while this is enabled.
    /// </summary>
    int mSiteIndex;

    public void UpdateLandingSite(object _source, ESite _site) => mSiteIndex = (int)_site;

    /// <summary>
    /// Local positions are copied without conversion, so both objects need equivalent parents to
    /// coincide in the world.
    /// </summary>
    public void SetTransform()
    {
        if (reference == EReference.ORBITER) Transform.LocalPosition = orbiter.LocalPosition;
        else if (reference == EReference.LANDING_SITE) Transform.LocalPosition = landingSites[mSiteIndex].LocalPosition;
    }

    protected override void OnEnabled()
    {
        lateUpdateQueue.Add(ELateUpdateQueue.UPDATE_CAMERA_POSITIONS, SetTransform);
        QVState.global.settings.newFlight.approach.site.OnChange += UpdateLandingSite;
    }

    protected override void OnDisabled()
    {
        lateUpdateQueue.Remove(ELateUpdateQueue.UPDATE_CAMERA_POSITIONS, SetTransform);
        QVState.global.settings.newFlight.approach.site.OnChange -= UpdateLandingSite;
    }
}
