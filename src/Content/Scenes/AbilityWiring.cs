using Tamrik.Abilities;
using Tamrik.Explosions;

namespace BRASK.Content;

/// <summary>The installers of a level's abilities and their effects, on either side of the hero's.</summary>
public static class AbilityWiring
{
    public static void InstallBeforeHero(SceneObject holder)
    {
        holder.Add(new ExplosionInstaller
        {
            Templates = [FireEffects.Blast, FireEffects.Cascade, IceEffects.WaterBurst],
        });
        holder.Add(new FirePoolInstaller { FirePoolTemplate = FireEffects.Pool });
        holder.Add(new AbilityInstaller { Configs = AbilityCatalogue.All });
    }

    /// <summary>Meteors and waves carry the hero's abilities.</summary>
    public static void InstallAfterHero(SceneObject holder)
    {
        holder.Add(new IceMeteorInstaller { Template = IceEffects.Meteor });
        holder.Add(new PushWaveInstaller { Template = NatureEffects.Wave });
    }
}
