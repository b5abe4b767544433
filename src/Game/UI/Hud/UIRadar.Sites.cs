using Rubblewake.Engine.Tasks;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Monster;
using Rubblewake.Game.UI.Guide;

namespace Rubblewake.Game.UI.Hud;

// Hospitals and nuclear plants, and the tutorial notices that point each kind out once.
public sealed partial class UIRadar
{
    private const int NukeStep = 13;
    private const int HospitalStep = 14;

    public required SceneObject[] hospitalSprite;
    public required SceneObject[] nukeSprite;

    /// <summary>The highlight that a notice puts over its dot. It shares a parent with the dots' parent.</summary>
    public required SceneObject noticeGuide;

    private RadarSites hospitals = null!;
    private RadarSites nukes = null!;
    private TaskHandle? waitingNotice;

    /// <summary>A notice is waiting or on show.</summary>
    private bool isGuiding;

    public void ResetHospitalAndNukeState()
    {
        hospitals.Forget();
        nukes.Forget();
    }

    public void DisableGuding() => isGuiding = false;

    public void ActivateHospitalNotice(Vector3 pos) => Report(hospitals, hospitals.Add(pos));

    public void ActivateNukeNotice(Vector3 pos) => Report(nukes, nukes.Add(pos));

    public void DeactivateHospitalNotice(Vector3 pos) => hospitals.Remove(pos);

    public void DeactivateNukeNotice(Vector3 pos) => nukes.Remove(pos);

    public void UpdateHospitalPosition(Vector3 pos, Vector3 newPos) => Report(hospitals, hospitals.Move(pos, newPos));

    public void UpdateNukePosition(Vector3 pos, Vector3 newPos) => Report(nukes, nukes.Move(pos, newPos));

    /// <summary>Places a hospital's dot and, given the hospital's step, points the hospital out.</summary>
    public void UpdateHospitalPosition(int i, int guideInd) => PlaceSite(hospitals, i, guideInd);

    /// <summary>Places a plant's dot and, given the plant's step, points the plant out.</summary>
    public void UpdateNukePosition(int i, int guideInd) => PlaceSite(nukes, i, guideInd);

    private static bool IsNoticeDue(RadarSites sites) =>
        GameController.IsStageMode
        && StageManager.Instance.Current >= sites.FirstNoticeStage
        && StageManager.Instance.Current != UIMission.FuryNoticeStage
        && !UIGuideManager.IsGuiding
        && !GameData.GetGuideFinished(sites.NoticeStep)
        && !CharacterStatus.Instance.IsFury
        && GameController.CurState == GameState.Playing;

    private void CreateSites()
    {
        hospitals = new RadarSites(hospitalSprite, HospitalStep, firstNoticeStage: 8);
        nukes = new RadarSites(nukeSprite, NukeStep, firstNoticeStage: 4);
    }

    private void PlaceAll(RadarSites sites)
    {
        for (int slot = 0; slot < sites.Slots; slot++)
        {
            PlaceSite(sites, slot, GuideSteps.None);
        }
    }

    private void Report(RadarSites sites, int slot)
    {
        if (slot >= 0)
        {
            PlaceSite(sites, slot, !isGuiding && IsNoticeDue(sites) ? sites.NoticeStep : GuideSteps.None);
        }
    }

    private void PlaceSite(RadarSites sites, int slot, int guideInd)
    {
        if (sites[slot] is not { } position)
        {
            return;
        }

        Place(sites.Dot(slot), position);
        if (guideInd >= 0)
        {
            isGuiding = true;
            waitingNotice = Scheduler.Shared.Run(StartNoticeGuide(guideInd, sites, sites.Dot(slot)));
        }
    }

    private void DropNotice()
    {
        waitingNotice?.Kill();
        isGuiding = false;
    }

    private IEnumerator<Wait> StartNoticeGuide(int guideInd, RadarSites sites, SceneObject dot)
    {
        while (!UIMission.isGuideReady)
        {
            yield return Wait.Frame;
        }

        yield return Wait.Frame;

        // Fury or another step may have begun during the wait, or the building may have gone.
        if (!IsNoticeDue(sites) || !dot.IsActive || !UIGuideManager.Registered.IsAlive())
        {
            isGuiding = false;
            yield break;
        }

        // Where the dot is drawn, whatever lies between the two: the radar is scaled to fit a small screen.
        noticeGuide.Position = dot.Position;
        if (guideInd == HospitalStep)
        {
            UIGuideManager.Instance.StartEighthNodeGuide();
        }
        else if (guideInd == NukeStep)
        {
            UIGuideManager.Instance.StartSeventhNodeGuide();
        }
    }
}
