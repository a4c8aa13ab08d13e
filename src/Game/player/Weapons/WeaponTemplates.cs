/*
 * Registers a factory per catalogue weapon that assembles the finished object. Build adds the
 * training component, the skin attachment and the model, then passes the model's reach to
 * BuildFirearm or BuildMelee, which add the behaviour, its sounds and its event handlers. Those
 * two work on the result of Copy, taken anew for each build, and not on the catalogue entry
 * itself.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Items.Skins;
using Hollowtown.Game.Items.Training;
using Hollowtown.Game.Player.Combat;

namespace Hollowtown.Game.Player.Weapons;

/// <summary>Registers one template per catalogue weapon, built from primitives: its own look, muzzle, flash, sounds, blade trigger.</summary>
public static class WeaponTemplates
{
    public static void Register(WeaponList weaponList, WeaponTrainingTables trainingTables, WeaponSkinsCatalogue skins)
    {
        foreach (var shopWeapon in weaponList.shopWeapons)
        {
            // An entry without weapon data registers no template.
            if (shopWeapon.weaponData is not { } data)
                continue;
            // These locals belong to one turn of the loop, so each factory captures its own
            // weapon, skins and name.
            var weapon = data;
            var weaponSkins = skins.For(shopWeapon.weaponObject);
            var template = shopWeapon.weaponObject;
            Templates.Register(template, root => Build(root, template, weapon, trainingTables, weaponSkins));
        }
    }

    private static void Build(GameObject root, string template, Weapon data, WeaponTrainingTables trainingTables, IReadOnlyList<WeaponSkin> skins)
    {
        root.Layer = (int)LayerType.Item;
        var training = root.AddComponent<DamageController>();
        training.trainingData = trainingTables;
        // The test is for Firearm alone; data of another type trains strength.
        training.categories = data is Firearm ? [TrainingCategory.precision, TrainingCategory.reflex] : [TrainingCategory.strength];
        var skinned = new GameObject("Model", root.Transform);
        WeaponSkinAttachment.Attach(root, skinned, data.GetId(), skins);
        // Counts only for a template that WeaponModels has no parts for. Kinds not listed, such as
        // the rifle, get a light barrel of 0.65. Heavy changes the shape of melee looks only,
        // where it widens the head.
        var plain = data.itemType switch
        {
            UsableItemTypes.melee2Hand => new PlainLook(Melee: true, Heavy: true, 0.9f),
            UsableItemTypes.melee1Hand => new PlainLook(Melee: true, Heavy: false, 0.6f),
            UsableItemTypes.pistol => new PlainLook(Melee: false, Heavy: false, 0.25f),
            UsableItemTypes.shotgun => new PlainLook(Melee: false, Heavy: true, 0.75f),
            _ => new PlainLook(Melee: false, Heavy: false, 0.65f),
        };
        // Must come before the behaviour is built, since muzzle and blade are placed from this
        // reach.
        var reach = WeaponModels.Build(template, plain, root, skinned);
        // Data that is neither Firearm nor Melee ends up with a model and training but no weapon
        // behaviour.
        if (data is Firearm firearm)
            BuildFirearm(root, reach, (Firearm)firearm.Copy(), training);
        else if (data is Melee melee)
            BuildMelee(root, reach, (Melee)melee.Copy(), training);
    }

    private static void BuildFirearm(GameObject root, float length, Firearm stats, DamageController training)
    {
        var muzzle = new GameObject("FirePoint", root.Transform);
        // The muzzle sits at the front of the model and carries light, sparks and flash mesh, so
        // they follow the weapon as it moves.
        muzzle.Transform.LocalPosition = new Vector3(0f, 0f, length);

        // the sparks leave toward the point the shot went to, not only along the barrel
        var sparks = new GameObject("MuzzleSparks", muzzle.Transform);
        var flash = sparks.AddComponent<ParticleSystem>();
        ParticlePresets.MuzzleFlash(flash);
        flash.playOnAwake = false;
        var flashMesh = MeshRenderer.CreatePrimitive(PrimitiveMesh.Sphere, "MuzzleFlash", new Color(1f, 0.85f, 0.4f), muzzle.Transform);
        flashMesh.Transform.LocalScale = new Vector3(0.12f, 0.12f, 0.2f);
        // Mesh and light start switched off; MuzzleFlashEffect turns them on for a shot and off
        // again afterwards.
        flashMesh.GameObject.SetActive(false);
        var light = muzzle.AddComponent<Light>();
        light.type = LightType.Point;
        light.color = new Color(1f, 0.8f, 0.4f);
        light.range = 4f;
        light.Enabled = false;
        var pulse = muzzle.AddComponent<MuzzleFlashEffect>();
        pulse.muzzleLight = light;
        pulse.muzzleFlash = flashMesh.Transform;

        var shotSound = Sound(root, WeaponSounds.ShotOf(stats.itemType));
        var weapon = root.AddComponent<FirearmBehavior>();
        weapon.stats = stats;
        weapon.FirePointObj = muzzle.Transform;
        // Only the sparks object turns toward the use point; the muzzle above it, with light and
        // flash mesh, keeps its direction.
        sparks.AddComponent<OnItemUseRotated>().item = weapon;
        weapon.damageController = training;
        weapon.noAmmoSound = Sound(root, WeaponSounds.DryClick);
        var reloadSound = Sound(root, WeaponSounds.Reload);
        // One use sets off these handlers together: light pulse, sparks, shot sound and camera
        // shake. A new effect per shot belongs in this list.
        weapon.onUse.AddListener(pulse.StartEffect);
        weapon.onUse.AddListener(() => flash.Play());
        weapon.onUse.AddListener(shotSound.Play);
        weapon.onUse.AddListener(root.AddComponent<CameraShake>().Shake);
        weapon.onReload.AddListener(reloadSound.Play);
        // Placed on the muzzle because ShotgunBehavior casts its cone from its own transform.
        if (stats.itemType == UsableItemTypes.shotgun)
            weapon.additionalBehavior = muzzle.AddComponent<ShotgunBehavior>();
    }

    private static void BuildMelee(GameObject root, float length, Melee stats, DamageController training)
    {
        var twoHanded = stats.itemType == UsableItemTypes.melee2Hand;

        var blade = new GameObject("HitTrigger", root.Transform);
        // With the box as long as the weapon and centred at 0.6 of it, a length of 0.8 covers 0.08
        // to 0.88: the hand is left out and the tip is passed a little.
        blade.Transform.LocalPosition = new Vector3(0f, 0f, length * 0.6f);
        var volume = blade.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = new Vector3(0.3f, 0.3f, length);
        var trigger = blade.AddComponent<TriggerEvents>();
        // The volume starts inactive, so it reports no touches until it is activated.
        blade.SetActive(false);

        var weapon = root.AddComponent<MeleeBehavior>();
        weapon.stats = stats;
        weapon.damageType = twoHanded ? DamageType.Crushing : DamageType.Slashing;
        weapon.hitTrigger = trigger;
        weapon.damageController = training;
        weapon.fireAudioSource = Sound(root, WeaponSounds.Swing);
        var hitSound = Sound(root, WeaponSounds.Hit);
        weapon.OnHit += hitSound.Play;
    }

    private static AudioSource Sound(GameObject root, AudioClip clip)
    {
        // Each call adds a source of its own, so one weapon's sounds can overlap without replacing
        // each other's clip.
        var source = root.AddComponent<AudioSource>();
        source.clip = clip;
        source.playOnAwake = false;
        // A blend of 1 makes the sound fully positional, heard from the weapon.
        source.spatialBlend = 1f;
        return source;
    }
}
