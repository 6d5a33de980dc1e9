namespace Quendle.Game;

/// <summary>The motor settings a wheel controller gives its joint: speed in degrees per second and the most torque.</summary>
public readonly record struct JointMotor(float motorSpeed, float maxMotorTorque);
