namespace Vantor.ProjectFolderStructure;

/// <summary>An empty resource with which tools can mark a project's folder.</summary>
public sealed class ProjectFolderStructure;
