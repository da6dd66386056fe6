/*
 * Checks how SceneObjectUtil.Instantiate serves copies of a template. A template with a
 * RecycleObject gets an ObjectPool, whose parked instances are reused before new ones are made;
 * other templates give plain copies. Bursts park themselves when they finish, so the tests step
 * the host to move between playing and parked.
 */
using System.Numerics;
using Playtime.App.Feedback;
using Playtime.App.Pooling;
using Playtime.Engine;
using Playtime.Tests.Audio;

namespace Playtime.Tests.Pooling;

public sealed class ObjectPoolTests : IDisposable
{
    private static readonly Vector3 First = new(-2f, 1f, 0f);
    private static readonly Vector3 Second = new(3f, -1f, 0f);
    private static readonly Vector3 Third = new(0f, 2f, 0f);

    private readonly HeadlessHost _host = TestScene.Start(_ => { });
    private readonly SceneObject _burst;

    public ObjectPoolTests()
    {
        // The template belongs to the engine of this test's host, so it can only be made once the
        // host has started.
        _burst = BurstTemplate.Create(_host.Engine, "Burst");
    }

    [Fact]
    public void The_first_request_makes_a_pool_named_after_the_template_holding_one_live_instance()
    {
        var instance = SceneObjectUtil.Instantiate(_burst, First);

        var pool = _host.Find("BurstObjectPool")!;
        Assert.Same(instance, Assert.Single(pool.Children));
        Assert.True(instance.ActiveSelf);
        Assert.Equal(First, instance.Position);
        Assert.Same(instance, Assert.Single(pool.GetComponent<ObjectPool>()!.poolInstances).SceneObject);
    }

    [Fact]
    public void A_request_while_the_first_burst_still_plays_adds_a_second_live_instance()
    {
        var first = SceneObjectUtil.Instantiate(_burst, First);
        // After 0.2 seconds the first burst is still playing and cannot be reused, so the pool has
        // to grow.
        _host.Step(0.2f);
        var second = SceneObjectUtil.Instantiate(_burst, Second);

        Assert.NotSame(first, second);
        Assert.Equal(2, PoolOf(_burst).poolInstances.Count);
        Assert.True(first.ActiveSelf && second.ActiveSelf);
    }

    /// <summary>
    /// Two seconds are enough for both bursts to finish and go inactive. The pool then hands out
    /// the second one made, moves it to the new position and starts it again, without growing past
    /// two.
    /// </summary>
    [Fact]
    public void Finished_bursts_park_themselves_and_the_later_made_one_is_handed_out_again()
    {
        SceneObjectUtil.Instantiate(_burst, First);
        var later = SceneObjectUtil.Instantiate(_burst, Second);
        _host.Step(2f);
        Assert.All(PoolOf(_burst).poolInstances, instance => Assert.False(instance.SceneObject.ActiveSelf));

        var reused = SceneObjectUtil.Instantiate(_burst, Third);

        Assert.Same(later, reused);
        Assert.Equal(Third, reused.Position);
        Assert.False(reused.GetComponent<ParticleBurst>()!.IsStopped);
        Assert.Equal(2, PoolOf(_burst).poolInstances.Count);
    }

    [Fact]
    public void A_template_without_a_recycle_component_gives_a_fresh_unpooled_copy_each_time()
    {
        var plain = _host.Engine.CreateTemplate("Star");

        var one = SceneObjectUtil.Instantiate(plain, First);
        var two = SceneObjectUtil.Instantiate(plain, First);

        Assert.NotSame(one, two);
        Assert.Null(_host.Find("StarObjectPool"));
        Assert.Null(one.Parent);
    }

    /// <summary>
    /// clearAll makes the util forget its pools but leaves their objects in the scene. Two pools
    /// then share a name, so they are told apart by reference, and the old one keeps its single
    /// instance.
    /// </summary>
    [Fact]
    public void After_clear_all_the_next_request_builds_a_new_pool_beside_the_old_one()
    {
        SceneObjectUtil.Instantiate(_burst, First);
        var old = _host.Find("BurstObjectPool")!;

        SceneObjectUtil.clearAll();
        var instance = SceneObjectUtil.Instantiate(_burst, Second);

        var pools = TestScene.AllObjects(_host.Engine).Where(o => o.Name == "BurstObjectPool").ToList();
        Assert.Equal(2, pools.Count);
        Assert.NotSame(old, instance.Parent);
        Assert.Single(old.GetComponent<ObjectPool>()!.poolInstances);
    }

    [Fact]
    public void A_deactivated_pool_forgets_its_instances()
    {
        SceneObjectUtil.Instantiate(_burst, First);
        var pool = PoolOf(_burst);

        pool.SceneObject.SetActive(false);

        Assert.Empty(pool.poolInstances);
    }

    public void Dispose()
    {
        // The util keeps its pools in static state that would outlive this host, so they are
        // cleared before the host goes away.
        SceneObjectUtil.clearAll();
        _host.Dispose();
    }

    /// <summary>
    /// Needs a template with a RecycleObject and finds the util's current pool, which after
    /// clearAll is no longer the old one.
    /// </summary>
    private static ObjectPool PoolOf(SceneObject template) =>
        SceneObjectUtil.GetObjectPool(template.GetComponent<RecycleObject>()!);
}
