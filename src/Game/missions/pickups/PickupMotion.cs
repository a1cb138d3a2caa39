namespace Sentrix;

/// <summary>How things lying on the field spin, and how they rise and shrink away once taken.</summary>
static class PickupMotion
{
    public const float StepSeconds = 0.01f;
    public const float VanishSpinFactor = 10;

    public static IEnumerable<Wait> Vanish(Entity model, float scaleSpeed, float moveUpSpeed, Entity thenDestroy)
    {
        while (model.LocalScale.X > 0.05f)
        {
            model.LocalScale = model.LocalScale.X < scaleSpeed ? Vector3.Zero : model.LocalScale - new Vector3(scaleSpeed);
            model.Position += Vector3.UnitY * moveUpSpeed;
            yield return Wait.Seconds(StepSeconds);
        }

        yield return Wait.Frame;
        thenDestroy.Destroy();
    }

    public static void Spin(Entity model, float degrees) => model.Rotate(new Vector3(0, degrees, 0));
}
