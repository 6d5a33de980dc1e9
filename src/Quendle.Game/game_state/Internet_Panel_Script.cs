/*
 * Polls the network every frame, sets the login button's visibility from the answer, and on a
 * frame without a network starts a one-second tween that brings the panel to the lower marker.
 */
using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>Drops a notice panel when no network is reachable and shows the login button only while one is.</summary>
public sealed class Internet_Panel_Script : Component, IFrameUpdate
{
    public GameObject Pos_Internet_Up = null!;
    public GameObject Pos_Internet_Down = null!;
    public GameObject Internet_Panel = null!;
    public UiButton Login_Btn = null!;
    public bool CanMoveInternetDown;
    public bool CanMoveInternetUp;

    /// <inheritdoc/>
    public void OnFrame()
    {
        bool reachable = Services.Network.IsReachable;
        CanMoveInternetDown = !reachable;
        if (!reachable && CanMoveInternetDown && !CanMoveInternetUp)
        {
            Move_Down_Internet_Panel();
            CanMoveInternetDown = false;
            // Acts as a latch: while it is set, further offline frames skip the move, so the tween
            // is not started again on every frame.
            CanMoveInternetUp = true;
        }

        Login_Btn.GameObject.SetActive(reachable);
    }

    public void Move_Down_Internet_Panel() => MoveTo(Pos_Internet_Down);

    public void Move_Up_Internet_Panel() => MoveTo(Pos_Internet_Up);

    private void MoveTo(GameObject marker) =>
        World.Tweens.MoveTo(this, Internet_Panel, new Vector3(0f, marker.Position.Y, 0f), 1.0f, Ease.Linear);
}
