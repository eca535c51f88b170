/*
 * Runs the game's services inside the test driver, with an optional save put on its disk, and
 * reads the outcome back. BuildRun supplies the installers for the run as a whole, and both scenes
 * share the one bare BuildScene. Tests make a variant of the save with MidRunWith, pass it to the
 * constructor, act through Saves or Record, then look at the file again through Text, Json or
 * Session. What the last three return comes from the disk, so a change shows there only once it
 * has been written.
 */
using System.Text.Json.Nodes;
using Tamrik.DataService;
using Tamrik.Finances;
using Tamrik.SaveService;
using Tamrik.Scenes;
using Tamrik.Upgrades;

namespace Tests.GameTests;

/// <summary>The game's start-up over empty scenes, so that only a test asks for records.</summary>
internal sealed class SaveRig : Driver
{
    public const string FileName = TamrikSaveProvider.FileName;
    public const string FirstCopy = "d.dat.damaged-1";
    /// <summary>
    /// Fills the session's key, its SessionId, the list of saves and last_session in MidRun, so the
    /// four agree. MidRunWith builds the same key from it.
    /// </summary>
    public const string Id = "0f8fad5b-d9cb-469f-a165-70867728950e";

    /// <summary>A save in the middle of a run, exactly as the game writes it.</summary>
    public const string MidRun = $$"""
        {
          "sessions_{{Id}}": {
            "SessionId": "{{Id}}",
            "CreatedAt": "2026-01-02T03:04:05.12Z",
            "LoadedAt": "2026-03-14T09:26:53+01:00",
            "finance": {
              "collection": [
                {
                  "MoneyType": 0,
                  "Amount": 75
                }
              ]
            },
            "initial_tutorial": {
              "IsComplete": true
            },
            "upgrades": {
              "levels": {
                "damage": 2
              }
            },
            "world": {
              "world": {
                "0": [
                  {
                    "id": 0,
                    "lastCompletedStageIndex": 5
                  }
                ]
              }
            },
            "last_progress": {
              "World": 0,
              "Level": 1,
              "Stage": 3,
              "EnemyCollection": {
                "enemies": {
                  "sprouts": {
                    "7c9e6679-7425-40de-944b-e07fc1f90ae7": {
                      "x": 4,
                      "y": 2,
                      "level": 1
                    }
                  }
                }
              },
              "AbilityData": {
                "guids": [
                  "meteor",
                  "freeze"
                ]
              },
              "Health": 40,
              "BossPosition": {
                "x": 6,
                "y": 0
              },
              "Reward": 12.5
            }
          },
          "saves": [
            "{{Id}}"
          ],
          "last_session": "{{Id}}"
        }
        """;

    /// <summary>
    /// Host belongs to the base class, so the file can be written only after the base constructor
    /// has run. Null leaves the disk alone, while an empty string writes an empty file.
    /// </summary>
    public SaveRig(string? file = null)
        : base(new GameDefinition(BuildRun, new Dictionary<string, Action<Scene>>
        {
            [SceneNames.Tutorial] = BuildScene,
            [SceneNames.MainMenu] = BuildScene,
        }))
    {
        if (file is not null)
            File.WriteAllText(Host.Disk.PathOf(FileName), file);
    }

    public ISaveService Saves => Resolve<ISaveService>();
    public int Coins => Resolve<IPurchaseService>().GetMoneyAmount(MoneyType.SOFT_MONEY_COIN)!.Value.Amount;
    public JsonObject Json => JsonNode.Parse(Text())!.AsObject();
    /// <summary>
    /// The value of last_session names the key to look up, so this fails if that entry points at a
    /// session that is not in the file. Json is read twice, which parses the file twice.
    /// </summary>
    public JsonObject Session => Json[$"sessions_{Json["last_session"]}"]!.AsObject();

    /// <summary>The mid-run save with the value at a path replaced, or removed by null. "~" is its session.</summary>
    public static string MidRunWith(string path, string? json, string? file = null)
    {
        JsonNode root = JsonNode.Parse(file ?? MidRun)!;
        // The path "~/finance/collection/0/Amount" with json "80" walks to item 0 of the
        // collection and sets its Amount to 80. A path of one step leaves the root itself as the
        // holder. Each step but the last must exist.
        string[] steps = path.Replace("~", $"sessions_{Id}").Split('/');
        JsonNode holder = steps[..^1].Aggregate(
            root, (node, step) => (node is JsonArray ? node[int.Parse(step)] : node[step])!);
        // A C# null removes the value, whereas the text "null" is parsed and stores a JSON null.
        // Removing from an array moves later items down by one.
        if (json is null && holder is JsonArray list)
            list.RemoveAt(int.Parse(steps[^1]));
        else if (json is null)
            holder.AsObject().Remove(steps[^1]);
        else if (holder is JsonArray)
            holder[int.Parse(steps[^1])] = JsonNode.Parse(json);
        else
            holder[steps[^1]] = JsonNode.Parse(json);
        return root.ToJsonString();
    }

    public string Text(string name = FileName) => File.ReadAllText(Host.Disk.PathOf(name));

    public T Record<T>() where T : class, IData, ISavable<T>, new() =>
        Resolve<IReadonlyAggregator>().GetOrCreate(new T());

    public void AskForEveryRecordAndSave()
    {
        Record<UpgradeData>();
        Record<WorldData>();
        Record<PlayerProgressData>();
        Saves.Save();
        Step();
    }

    /// <summary>
    /// The wallet starts at 0 coins, so an amount loaded from a save, such as the 75 in MidRun, can
    /// be told from a new wallet.
    /// </summary>
    private static void BuildRun(Scene scene)
    {
        SceneObject services = scene.Add("Services");
        services.Add(new SaveInstaller { Password = "password" });
        services.Add(new SceneLoaderInstaller());
        services.Add(new WalletInstaller { Nodes = [new() { InitialValue = new(MoneyType.SOFT_MONEY_COIN, 0) }] });
        services.Add(new GameBootstrap());
    }

    private static void BuildScene(Scene scene) => scene.Add("Services").Add(new SceneInstaller());
}
