/*
 * Turns a group's data into scene objects. CreateNew makes the group under one shared parent, then
 * calls Create once for each anchor and hands the enemy to the group with its footprint. Create
 * needs only the data and a parent, so it also serves to make a single enemy.
 */
using Tamrik.Animations;
using Tamrik.AttackService;
using Tamrik.InjectionHelpers;

namespace BRASK.Units;

/// <summary>Builds the scene objects of a group, in its board pose.</summary>
public sealed class EnemySpawner(
    ITemplate<EnemyGroup> groupTemplate, WeaponBuilder builder, PlayerHandler playerHandler,
    CellColorConfig colorConfig, GridHandler handler, DiObject diObject)
{
    private readonly ITemplate<EnemyGroup> _groupTemplate = groupTemplate;
    private readonly Transform _groupParent = handler.Grid.Owner.AddChild("Enemies").Transform;
    private readonly WeaponBuilder _builder = builder;
    private readonly PlayerHandler _playerHandler = playerHandler;
    private readonly DiObject _diObject = diObject;
    private readonly IReadOnlyDictionary<Cell.State, Cell.StateColor> _colors = colorConfig.GetColor();

    public EnemyGroup CreateNew(GroupData data)
    {
        EnemyGroup group = _diObject.Instantiate(_groupTemplate, _groupParent);
        group.Init(data, _playerHandler.Bounds, _colors);
        foreach (Vector2Int anchor in data.EnemyAnchors)
            group.Add(Create(data, group.Transform), data.Config.Enemy.Array, anchor);
        // The group is handed back inactive, so the caller has to activate it.
        group.SetActive(false);
        return group;
    }

    /// <summary>
    /// Sets the speed, animation and weapon but gives the enemy no health; GroupData.Add does that.
    /// </summary>
    public Enemy Create(GroupData data, Transform parent)
    {
        Enemy enemy = _diObject.Instantiate(data.Config.Enemy.Template, parent);
        enemy.Movement.Init(data.Config.Enemy.MaxSpeed);
        enemy.GetImplementation<AnimationHandler>()!.Init();
        // Every enemy is armed from the group's one WeaponData, not from data of its own.
        _builder.Build<MeleeWeaponBuildStrategy>().Instance(data.Weapon, enemy.WeaponView);
        return enemy;
    }
}
