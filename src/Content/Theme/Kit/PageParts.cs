namespace Sentrix.Content;

/// <summary>What a screen's rule needs in order to show and hide it.</summary>
/// <param name="Group">Starts at alpha 0, neither interactable nor blocking.</param>
/// <param name="Animator">Has the states "Show" and "Hide", which move the page's content and leave <paramref name="Group"/> alone.</param>
/// <param name="Blocker">Inactive; when active it keeps pointers from the page.</param>
public sealed record PageParts(CanvasGroup Group, Raycaster Raycaster, Animator Animator, Entity Blocker)
{
    public AnimationClip Show => Animator.Clips.First(clip => clip.Name == Motions.Show);
    public AnimationClip Hide => Animator.Clips.First(clip => clip.Name == Motions.Hide);
}
