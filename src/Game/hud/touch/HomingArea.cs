namespace Sentrix;

/// <summary>While the homing aim is on, fires a missile at the enemy that is tapped.</summary>
public sealed class HomingArea : Component, IPointerDownHandler
{
    const float Reach = 100;

    /// <summary>The enemy that the last tap hit.</summary>
    public EnemyAI? enemy;

    int layerMask;

    public void OnPointerDown(PointerEventData eventData)
    {
        enemy = null;
        if (!Gameplay.instance.homingCollider || Camera.Main is not { } camera) return;

        if (ObjectsIndicator.instance.enemysOnScreen.Count == 0) Gameplay.instance.player.ShowFloatingText(Translations.Get("too_far"));
        if (Physics.Raycast(camera.ScreenToRay(eventData.Position), out var hit, Reach, layerMask)) enemy = hit.Entity.Find<EnemyAI>();
        if (enemy == null) return;

        AudioManager.instance.HomingMissile();
        enemy.hideHomingCollider = true;
        enemy.ShootHoming();
    }

    protected override void OnStart() => layerMask = Layers.Mask(GameLayers.GameplayClickable);
}
