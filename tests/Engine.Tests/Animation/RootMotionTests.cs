/*
 * Checks that a clip's root velocity moves its object, either directly through applyRootMotion or
 * through a component that takes the animator's displacement and passes it to a navigation agent.
 * Walker gives both tests the same walk, and they compare the distance covered after a number of
 * ticks.
 */
using System.Numerics;

namespace Hollowtown.Engine.Tests.Animation;

public sealed class RootMotionTests : WorldTest
{
    private sealed class AgentDriver : Component, IAnimatorMoveReceiver
    {
        private Animator animator = null!;
        private NavMeshAgent agent = null!;

        /// <summary>
        /// Looks both components up once, so they must already be on the object when this one is
        /// added.
        /// </summary>
        protected override void Awake()
        {
            animator = GetComponent<Animator>()!;
            agent = GetComponent<NavMeshAgent>()!;
        }

        public void OnAnimatorMove() => agent.Move(animator.DeltaPosition);
    }

    private static Animator Walker(GameObject gameObject)
    {
        var clip = new AnimationClip("Walk", 1f, true) { rootVelocity = new Vector3(0f, 0f, 2f), rootTurnDegreesPerSecond = 0f };
        var controller = new AnimatorController("Test");
        // State speed scales root motion as well: 2 units a second times 1.5 gives the 3 units a
        // second both tests count on.
        controller.AddLayer("Base").AddState("Walk", clip).speed = 1.5f;
        var animator = gameObject.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    [Fact]
    public void RootMotion_MovesTheObjectAlongItsFacing()
    {
        var figure = new GameObject("Figure");
        // A quarter turn about Y points the object's forward axis along world X, so one second of
        // walking ends near (3, 0, 0).
        figure.Transform.Rotation = Rotations.Euler(0f, 90f, 0f);
        var animator = Walker(figure);
        animator.applyRootMotion = true;
        Tick(10, 0.1f);
        Assert.True(Vector3.Distance(new Vector3(3f, 0f, 0f), figure.Transform.Position) < 0.05f, $"{figure.Transform.Position}");
    }

    [Fact]
    public void RootMotion_HandedToAReceiver_DrivesANavigationAgentOnTheMesh()
    {
        var floor = new GameObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().size = new Vector3(10f, 1f, 10f);
        // The mesh is built from the floor's collider, so the collider has to be in place first.
        NavMesh.Build();
        var figure = new GameObject("Figure");
        var agent = figure.AddComponent<NavMeshAgent>();
        Walker(figure);
        figure.AddComponent<AgentDriver>();
        Tick(10, 0.1f);
        // Three units in one second means the displacement is applied once; moving the object
        // directly as well would give 6.
        Assert.Equal(3f, figure.Transform.Position.Z, 1);
        Tick(30, 0.1f);
        // Four seconds of free walking would reach 12, but the floor ends at 5 and the agent is
        // held on the mesh, which stops somewhat short of that edge.
        Assert.InRange(figure.Transform.Position.Z, 4f, 4.5f);
        Assert.True(agent.IsOnNavMesh);
    }
}
