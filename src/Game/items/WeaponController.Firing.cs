using System.Collections;
using System.Numerics;
using Vantor.Platform;

namespace Vantor;

// Shots: the fire modes, one bullet or pellet down the view's centre, the recoil and the marks left behind.
public sealed partial class WeaponController
{
    static readonly Vector2 ViewCentre = new(0.5f, 0.5f);

    /// <summary>One shot in Semi and Auto mode, at most one per call and one per <see cref="fireRate"/>.</summary>
    public void FireSemi()
    {
        if (reloading || bulletsRemaining <= 0)
        {
            if (bulletsRemaining == 0) StartRoutine(OutOfAmmo());
            return;
        }
        CatchUpFireTime();
        if (nextFireTime < Time.GameTime)
        {
            FireOneBullet();
            nextFireTime = Time.GameTime + fireRate;
        }
    }

    /// <summary>A rate that lapsed long ago must not allow a string of shots at once.</summary>
    void CatchUpFireTime()
    {
        if (nextFireTime < Time.GameTime - fireRate) nextFireTime = Time.GameTime - Time.FrameTime;
    }

    public IEnumerator FireBurst()
    {
        if (reloading || bursting || bulletsRemaining <= 0)
        {
            if (bulletsRemaining <= 0) StartRoutine(OutOfAmmo());
            yield break;
        }
        CatchUpFireTime();
        if (Time.GameTime <= nextFireTime) yield break;
        for (var i = 0; i < shotsPerBurst; i++)
        {
            bursting = true;
            if (bulletsRemaining > 0) FireOneBullet();
            yield return Wait.Seconds(burstTime);
        }
        nextFireTime = Time.GameTime + fireRate;
        bursting = false;
    }

    public void FireShotgun()
    {
        if (bulletsRemaining <= 0)
        {
            StartRoutine(OutOfAmmo());
            return;
        }
        if (reloading || draw) return;
        CatchUpFireTime();
        // A press faster than the rate fires nothing, so it must not sound, flash or kick as if it had.
        if (Time.GameTime <= nextFireTime) return;
        for (var i = 0; i < pelletsPerShot; i++) FireOnePellet();
        bulletsRemaining--;
        nextFireTime = Time.GameTime + fireRate;
        PlayAnimationName(fireAnim, fireAnimSpeed);
        aSource.PlayOneShot(soundFire, 1f);
        muzzleShow = true;
        Kick();
    }

    public void FireOneBullet()
    {
        if (nextFireTime > Time.GameTime || draw)
        {
            if (bulletsRemaining <= 0) StartRoutine(OutOfAmmo());
            return;
        }
        ShootRay();
        aSource.PlayOneShot(soundFire);
        PlayAnimationName(fireAnim, fireAnimSpeed);
        muzzleShow = true;
        Kick();
        bulletsRemaining--;
    }

    /// <summary>One pellet: every pellet of a shot follows the same centre ray.</summary>
    public void FireOnePellet() => ShootRay();

    void ShootRay()
    {
        if (mainCamera == null) return;
        var ray = mainCamera.ViewportRay(ViewCentre);
        if (!WeaponRay.Cast(ray, range, layerMask, tags, out hit)) return;
        var rotation = Rotations.FromToRotation(Vector3.UnitY, hit.Normal);
        if (hit.Body != null) hit.Body.AddForceAt(ray.Direction * hitforce, hit.Point);
        BulletMark(hit, hit.Point, rotation);
        Noise.Make(hit.Point);
    }

    void Kick()
    {
        if (kickGO == null) return;
        var e = kickGO.LocalEulerAngles;
        kickGO.LocalRotation = Rotations.Euler(e - new Vector3(kickUp, GameRandom.Shared.Range(-kickSideways, kickSideways), 0f));
    }

    /// <summary>Leaves the mark of the surface's kind at the hit, or damages flesh; unknown surfaces get the first kind's decal.</summary>
    public void BulletMark(Hit hit, Vector3 point, Quaternion rotation)
    {
        var scale = GameRandom.Shared.Range(0.5f, 1f);
        var target = hit.Object;
        var surface = WeaponRay.SurfaceOf(target);
        foreach (var mark in Bulletmarks)
        {
            if (mark.Tag != surface || mark.BulletHole == null) continue;
            if (mark.isFlesh)
            {
                Instantiate(mark.BulletHole, point, rotation);
                Debug.LogDetail("HIT: " + target.Name);
                target.Send("ApplyDamage", damage);
            }
            else
            {
                Decal(mark.BulletHole, hit, point, rotation, scale);
            }
        }
        if (!tags.Contains(surface) && Bulletmarks.Length > 0 && Bulletmarks[0].BulletHole != null)
            Decal(Bulletmarks[0].BulletHole, hit, point, rotation, scale);
    }

    static void Decal(SceneObject template, Hit hit, Vector3 point, Quaternion rotation, float scale)
    {
        var decal = Instantiate(template, point + hit.Normal * 0.02f, rotation);
        decal.Transform.LocalScale = new Vector3(scale);
        decal.Transform.SetParent(hit.Transform);
    }

    /// <summary>Plays a clip from its start, stopping the others.</summary>
    public void PlayAnimationName(string name, float speed)
    {
        if (string.IsNullOrEmpty(name) || weaponAnim == null) return;
        var state = weaponAnim[name];
        if (state == null) return;
        state.Speed = speed;
        weaponAnim.Play(name);
    }

    /// <summary>Length of a clip in seconds, 0 when the model has no such clip.</summary>
    public float GetAnimationLenght(string name)
    {
        if (string.IsNullOrEmpty(name) || weaponAnim == null) return 0f;
        var state = weaponAnim[name];
        return state == null ? 0f : state.Length;
    }
}
