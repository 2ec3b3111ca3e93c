/*
 * Checks both kinds of transform facade: one that wraps a real transform and must survive its
 * destruction, and one that has no transform at all.
 */
using System.Numerics;
using Platform.Scene;
using Vexmoor.Utils.UI;

namespace Vexmoor.Utils.Tests;

public class FacadeTests
{
    [Fact]
    public void A_safe_facade_over_a_destroyed_transform_reads_zero_and_moves_nothing_and_the_nop_facade_only_stores()
    {
        var target = new SceneObject("target");
        var safe = new SafeEngineTransformFacade(target.Transform);
        safe.SetPositionXY(new Vector2(3, 4));
        Assert.Equal(new Vector3(3, 4, 0), safe.Position);
        // From here the target is gone: the write of One must be ignored without throwing, and the
        // reads fall back to zero and identity.
        target.Destroy();
        Assert.True(safe.IsNull);
        safe.Position = Vector3.One;
        Assert.Equal((Vector3.Zero, Quaternion.Identity), (safe.Position, safe.Rotation));

        var nop = new NopTransformFacade { Position = Vector3.UnitX };
        nop.SetPositionXY(Vector2.One);
        Assert.Equal(Vector3.UnitX, nop.Position);
        Assert.True(NopVisible.Instance.SetVisible(true, false, CancellationToken.None).IsCompleted);
    }
}
