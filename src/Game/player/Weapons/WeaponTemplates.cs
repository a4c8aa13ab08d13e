using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Items.Skins;
using Hollowtown.Game.Items.Training;
using Hollowtown.Game.Player.Combat;

namespace Hollowtown.Game.Player.Weapons;

/// <summary>Registers one template per catalogue weapon, built from primitives: body, muzzle, flash, sounds, blade trigger.</summary>
public static class WeaponTemplates
{
    private static readonly Color metal = new(0.25f, 0.26f, 0.28f);
    private static readonly Color wood = new(0.45f, 0.3f, 0.16f);

    public static void Register(WeaponList weaponList, WeaponTrainingTables trainingTables, WeaponSkinsCatalogue skins)
    {
        foreach (var shopWeapon in weaponList.shopWeapons)
        {
            if (shopWeapon.weaponData is not { } data)
                continue;
            var weapon = data;
            var weaponSkins = skins.For(shopWeapon.weaponObject);
            Templates.Register(shopWeapon.weaponObject, root => Build(root, weapon, trainingTables, weaponSkins));
        }
    }

    private static void Build(GameObject root, Weapon data, WeaponTrainingTables trainingTables, IReadOnlyList<WeaponSkin> skins)
    {
        root.Layer = (int)LayerType.Item;
        var training = root.AddComponent<DamageController>();
        training.trainingData = trainingTables;
        training.categories = data is Firearm ? [TrainingCategory.precision, TrainingCategory.reflex] : [TrainingCategory.strength];
        var skinned = new GameObject("Model", root.Transform);
        WeaponSkinAttachment.Attach(root, skinned, data.GetId(), skins);
        if (data is Firearm firearm)
            BuildFirearm(root, skinned, (Firearm)firearm.Copy(), training);
        else if (data is Melee melee)
            BuildMelee(root, skinned, (Melee)melee.Copy(), training);
    }

    private static void BuildFirearm(GameObject root, GameObject skinned, Firearm stats, DamageController training)
    {
        var length = stats.itemType switch { UsableItemTypes.pistol => 0.25f, UsableItemTypes.shotgun => 0.75f, _ => 0.65f };
        Part(skinned, PrimitiveMesh.Box, new Vector3(0.06f, 0.08f, length), new Vector3(0f, 0f, length / 2f), metal);
        Part(root, PrimitiveMesh.Box, new Vector3(0.05f, 0.14f, 0.06f), new Vector3(0f, -0.09f, 0.03f), wood);
        var muzzle = new GameObject("FirePoint", root.Transform);
        muzzle.Transform.LocalPosition = new Vector3(0f, 0f, length);

        var flash = muzzle.AddComponent<ParticleSystem>();
        ParticlePresets.MuzzleFlash(flash);
        flash.playOnAwake = false;
        var flashMesh = MeshRenderer.CreatePrimitive(PrimitiveMesh.Sphere, "MuzzleFlash", new Color(1f, 0.85f, 0.4f), muzzle.Transform);
        flashMesh.Transform.LocalScale = new Vector3(0.12f, 0.12f, 0.2f);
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
        weapon.damageController = training;
        weapon.noAmmoSound = Sound(root, WeaponSounds.DryClick);
        var reloadSound = Sound(root, WeaponSounds.Reload);
        weapon.onUse.AddListener(pulse.StartEffect);
        weapon.onUse.AddListener(() => flash.Play());
        weapon.onUse.AddListener(shotSound.Play);
        weapon.onReload.AddListener(reloadSound.Play);
        if (stats.itemType == UsableItemTypes.shotgun)
            weapon.additionalBehavior = muzzle.AddComponent<ShotgunBehavior>();
    }

    private static void BuildMelee(GameObject root, GameObject skinned, Melee stats, DamageController training)
    {
        var twoHanded = stats.itemType == UsableItemTypes.melee2Hand;
        var length = twoHanded ? 0.9f : 0.6f;
        Part(root, PrimitiveMesh.Cylinder, new Vector3(0.05f, length * 0.45f, 0.05f), new Vector3(0f, 0f, length * 0.25f), wood,
            Rotations.Euler(90f, 0f, 0f));
        Part(skinned, PrimitiveMesh.Box, new Vector3(twoHanded ? 0.12f : 0.04f, 0.1f, length * 0.5f), new Vector3(0f, 0f, length * 0.72f), metal);

        var blade = new GameObject("HitTrigger", root.Transform);
        blade.Transform.LocalPosition = new Vector3(0f, 0f, length * 0.6f);
        var volume = blade.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = new Vector3(0.3f, 0.3f, length);
        var trigger = blade.AddComponent<TriggerEvents>();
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

    private static void Part(GameObject root, PrimitiveMesh mesh, Vector3 size, Vector3 position, Color color, Quaternion? rotation = null)
    {
        var part = MeshRenderer.CreatePrimitive(mesh, mesh.ToString(), color, root.Transform);
        part.Transform.LocalScale = size;
        part.Transform.LocalPosition = position;
        part.Transform.LocalRotation = rotation ?? Quaternion.Identity;
    }

    private static AudioSource Sound(GameObject root, AudioClip clip)
    {
        var source = root.AddComponent<AudioSource>();
        source.clip = clip;
        source.playOnAwake = false;
        source.spatialBlend = 1f;
        return source;
    }
}
