namespace Sentrix.Content;

/// <summary>A chest, 1.2 wide and facing +z. The lid turns on its hinge: a local pitch of <see cref="OpenPitch"/> is wide open.</summary>
public sealed record ChestModel(Entity Root, Entity Lid)
{
    public const float OpenPitch = -105;
}
