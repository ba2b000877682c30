/*
 * Walks the screenplays as a graph, from the first scene of each episode and the scenes named in
 * SceneNames other than Boot and Home. It follows 'goto' and 'fail' in the steps and 'next' in the
 * document, and reports the screenplays it never came to.
 */
namespace Mittenvale.Playtest;

/// <summary>Finds the scenes to which nothing leads, and the episodes that begin with a scene that is not there.</summary>
static class Reachability
{
    static readonly string[] KeysThatNameScenes = ["goto", "fail"];

    public static IEnumerable<string> Check(ContentLibrary content, EpisodeList episodes)
    {
        var unreached = Screenplay.AllIn(content).ToDictionary(screenplay => screenplay.Name);
        string[] starts = [.. episodes.Select(episode => episode.EpisodeStartSceneName)];
        string[] namedByCode = [.. typeof(SceneNames).GetFields().Select(name => (string)name.GetRawConstantValue()!)];
        string[] roots = [.. starts.Union(namedByCode).Except([SceneNames.Boot, SceneNames.Home])];
        foreach (string missing in roots.Except(unreached.Keys)) yield return $"there is no screenplay for the scene '{missing}'";

        for (var frontier = new Stack<string>(roots); frontier.TryPop(out string? name);)
        {
            // Removal marks a scene as visited, so scenes that lead back to each other do not loop
            // forever. A name without a screenplay is passed over here too.
            if (!unreached.Remove(name, out var screenplay)) continue;
            // A step without one of these keys yields null, which OfType drops below.
            var exits = screenplay.Steps.SelectMany(step => KeysThatNameScenes.Select(key => step[key])).Append(screenplay.Document["next"]);
            foreach (var exit in exits.OfType<ContentNode>()) frontier.Push(exit.Text);
        }
        foreach (var screenplay in unreached.Values) yield return screenplay.Document.Error("nothing leads to this scene").Message;
    }
}
