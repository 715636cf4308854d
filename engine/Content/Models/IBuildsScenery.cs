namespace Engine;

/// <summary>A component that adds objects under its own while the scene is built, once everything stands in its place.</summary>
interface IBuildsScenery
{
    void BuildScenery(ContentNode node, ContentReader reader);
}
