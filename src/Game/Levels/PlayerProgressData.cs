using Tamrik.DataService;

namespace BRASK.Levels;

/// <summary>The run in progress in the current location.</summary>
public sealed class PlayerProgressData : IData, ISavable<PlayerProgressData>, ICloneable
{
    /// <summary>The world, level, health or reward while there is none.</summary>
    public const int None = -1;

    public PlayerProgressData() => Reset();

    /// <summary>The sub-records stay absent, and the health and the reward 0.</summary>
    public PlayerProgressData(int world, int level, int stage) => Set(world, level, stage);

    public string Key => "last_progress";

    public int World { get; set; }
    public int Level { get; set; }

    /// <summary>The stage to play next, which is how many this run has completed.</summary>
    public int Stage { get; set; }

    public EnemyCollectionData EnemyCollection { get; private set; } = null!;
    public AbilityData AbilityData { get; private set; } = null!;

    /// <summary>Without one the hero starts full.</summary>
    public int Health { get; set; }

    public BossPositionData BossPosition { get; private set; } = null!;

    /// <summary>The coins earned in this run.</summary>
    public double Reward { get; set; }

    /// <summary>Tells of a saved run that turns out to be unplayable, and keeps a copy of the file.</summary>
    public Action<string> ReportDamage { get; private set; } = Log.Warning;

    /// <summary>A part that is missing, as in a save from before it existed, gets its default without a word.</summary>
    public static PlayerProgressData Read(NamedValues values) =>
        new(values["World"].AsInt(), values["Level"].AsInt(), values["Stage"].AsInt())
        {
            EnemyCollection = ReadOrNew<EnemyCollectionData>(values["EnemyCollection"]),
            AbilityData = ReadOrNew<AbilityData>(values["AbilityData"]),
            Health = values["Health"].ReadOrReport(value => Checked(value.AsInt(), "a health"), None),
            BossPosition = ReadOrNew<BossPositionData>(values["BossPosition"]),
            Reward = values["Reward"].ReadOrReport(value => Checked(value.AsDouble(), "a reward"), None),
            ReportDamage = values.ReportDamage,
        };

    public void GetObjectData(NamedValues values) => values
        .Add("World", World)
        .Add("Level", Level)
        .Add("Stage", Stage)
        .Add("EnemyCollection", EnemyCollection)
        .Add("AbilityData", AbilityData)
        .Add("Health", Health)
        .Add("BossPosition", BossPosition)
        .Add("Reward", Reward);

    public void Set(int world, int level, int stage) => (World, Level, Stage) = (world, level, stage);

    public void SetHealth(int health) => Health = health;

    public void SetReward(double reward) => Reward = reward;

    /// <summary>The sub-records are replaced, not cleared: changes to an old one are no longer saved.</summary>
    public void Reset()
    {
        Set(None, None, 0);
        EnemyCollection = new EnemyCollectionData();
        AbilityData = new AbilityData();
        Health = None;
        BossPosition = new BossPositionData();
        Reward = None;
    }

    public object Clone() => new PlayerProgressData(World, Level, Stage);

    private static T ReadOrNew<T>(SavedValue saved) where T : ISavable<T>, new() =>
        saved.ReadOrReport(value => value.As<T>(), new T());

    // Nothing is earned or lost in a run beyond what a wallet can hold.
    private static T Checked<T>(T amount, string what) where T : System.Numerics.INumber<T> =>
        amount == T.CreateChecked(None) || (amount >= T.Zero && amount <= T.CreateChecked(int.MaxValue))
            ? amount
            : throw new FormatException($"{amount} can't be {what}.");
}
