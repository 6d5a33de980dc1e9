namespace Quendle.Engine;

/// <summary>One-button alerts shown above the scene.</summary>
public interface IAlerts
{
    /// <summary>Shows a panel with the title, the message and "OK"; returns at once, and the panel keeps its clicks from the scene.</summary>
    void Alert(string title, string message);
}
