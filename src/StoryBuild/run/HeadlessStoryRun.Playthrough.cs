using System.Numerics;
using System.Text.Json.Nodes;
using Rosewood.Chapters;
using Rosewood.Economy;
using Rosewood.Engine;
using Rosewood.Menus;
using Rosewood.Scenes;
using Rosewood.Stage;
using Rosewood.Story;

namespace Rosewood.StoryBuild;

public sealed partial class HeadlessStoryRun
{
    /// <summary>One run of the chapter: the scene it plays in, what has been reported and where the player is.</summary>
    sealed class Playthrough
    {
        readonly HeadlessStoryRun _run;
        readonly TextWriter _output;
        readonly List<string> _lines = [];
        readonly GameHost _host;
        MainScene _scene = null!;
        string? _location;
        PassagScript? _shown, _pendingShow;
        int _choiceIndex;
        double _lastProgress;
        readonly Dictionary<string, int> _visitsAfterChoices = new(StringComparer.Ordinal);
        Result? _failed;
        bool _wardrobeOpen;

        public Playthrough(HeadlessStoryRun run, TextWriter output)
        {
            _run = run;
            _output = output;
            // The statics as a fresh process has them, then the run's host (which becomes the current one).
            StoryBuildState.Reset();
            _host = new GameHost(new FixedStepClock(1.0 / 60.0));
        }

        public double Seconds => _host.Time.Time;

        /// <summary>A fresh store with the run's wallet and name, the main scene in the run's language, the chapter open.</summary>
        public void StartChapter()
        {
            if (_run.Diamonds is { } d) _host.Store.SetInt(ProgressKeys.Diamond, d);
            if (_run.PlayerName.Length > 0) _host.Store.SetString(ProgressKeys.PlayerName, _run.PlayerName);
            _scene = MainSceneBuilder.Build(_host);
            _scene.Stage.Registry.SwapNameset(_run.Language);
            // Read before the chapter opens: its first scene change happens as it opens.
            _location = RefScript.nameofbg;
            _scene.Story.Chapters.OpenChapter(ChapterTemplate.FromData(_run.Chapter.Name, _run.Chapter), 0);
            _lastProgress = Seconds;
        }

        /// <summary>Runs one frame and acts as the player would; the result once the run is over, else null.</summary>
        public Result? PlayFrame()
        {
            _host.RunFrame();
            var current = ChapterScript.currentPassage;
            ReportLocationChange();
            if (_scene.Story.Chapters.OpenChapterRoot == null) return ReachEnd();
            NoticeNewPassage(current);
            if (_failed != null) return _failed;
            ReportLineOnceRead();
            // The frame a wardrobe opens is spent dressing; the player acts again from the next frame.
            if (PassWardrobe()) return null;
            if (current != null && !MainMenuScript.showingAd && _pendingShow == null && !AdvancePassage(current))
                return _failed ?? Stuck(current.Node.Name);
            return Seconds - _lastProgress > StuckAfterSeconds ? Stuck(current?.Node.Name) : null;
        }

        /// <summary>The longest run is over without an end or a stall: the story goes round.</summary>
        public Result GiveUp() =>
            Looped(ChapterScript.currentPassage?.Node.Name, $"no chapter end after {_run.MaxSeconds} seconds of play");

        Result Looped(string? passage, string why)
        {
            Emit(new JsonObject { ["event"] = "loop", ["passage"] = passage, ["reason"] = why });
            ReportStore();
            return new Result(false, false, null, _lines, $"the story loops at {passage}: {why}");
        }

        void ReportLocationChange()
        {
            if (RefScript.nameofbg == _location || RefScript.nameofbg == null) return;
            _location = RefScript.nameofbg;
            Emit(new JsonObject { ["event"] = "location", ["key"] = _location });
            _lastProgress = Seconds;
        }

        Result ReachEnd()
        {
            Emit(new JsonObject { ["event"] = "end" });
            ReportStore();
            return new Result(true, false, null, _lines);
        }

        void NoticeNewPassage(PassagScript? current)
        {
            if (current == null || current == _shown || !current.Node.ActiveInHierarchy) return;
            _shown = current;
            _lastProgress = Seconds;
            if (IsShown(current)) _pendingShow = current;
            if (_choiceIndex < _run.Choices.Count) return;
            var visits = _visitsAfterChoices[current.Node.Name] = _visitsAfterChoices.GetValueOrDefault(current.Node.Name) + 1;
            if (visits > _run.MaxVisits)
                _failed = Looped(current.Node.Name, $"shown {visits} times, always the same way, without reaching a chapter end");
        }

        /// <summary>A line is reported once it is on screen as the player reads it: revealed, its bubble placed and
        /// its speaker's name as displayed.</summary>
        void ReportLineOnceRead()
        {
            if (_pendingShow == null || _pendingShow.animateText || PassagScript.klik) return;
            Emit(new JsonObject
            {
                ["event"] = "show",
                ["passage"] = _pendingShow.Node.Name,
                ["speaker"] = DisplayedSpeaker(_pendingShow),
                ["text"] = _pendingShow.text,
            });
            _pendingShow = null;
        }

        /// <summary>Reports a wardrobe the frame it opens and leaves it dressed as it is; true on that frame.</summary>
        bool PassWardrobe()
        {
            var wardrobe = _scene.Story.Wardrobe;
            if (wardrobe.changeRoom is { ActiveSelf: true } && !_wardrobeOpen)
            {
                _wardrobeOpen = true;
                Emit(new JsonObject { ["event"] = "wardrobe" });
                wardrobe.ContinueStory();
                _lastProgress = Seconds;
                return true;
            }
            _wardrobeOpen = wardrobe.changeRoom is { ActiveSelf: true };
            return false;
        }

        /// <summary>Takes an option when options wait, taps when a line waits; false when no option can be taken.</summary>
        bool AdvancePassage(PassagScript current)
        {
            if (current.optionsHolder is { ActiveInHierarchy: true } && !IsHandingOver(current)) return TakeOption(current);
            if (current.checkForInput && !current.animateText && current.optionsHolder == null)
                _host.TapAt(new Vector2(_host.ScreenWidth / 2f, _host.ScreenHeight * 0.3f));
            return true;
        }

        /// <summary>Reports the options and takes the next pick; when the shop refuses a pick (too few diamonds)
        /// the shop is closed and the next pick tried. False once every pick was refused.</summary>
        bool TakeOption(PassagScript current)
        {
            var offered = PassageAssembly.OptionsOf(current);
            Emit(new JsonObject
            {
                ["event"] = "options",
                ["labels"] = new JsonArray(offered.Select(o => (JsonNode?)o.Label).ToArray()),
                ["prices"] = new JsonArray(offered.Select(o => (JsonNode?)(Progress.IsOptionPaid(o.Label) ? 0 : o.Price)).ToArray()),
            });
            var refused = new HashSet<int>();
            if (_choiceIndex < _run.Choices.Count && _run.Choices[_choiceIndex] >= offered.Count)
            {
                var problem = $"choice {_choiceIndex + 1} is {_run.Choices[_choiceIndex]}, but {current.Node.Name} offers options 0 to {offered.Count - 1}";
                Emit(new JsonObject { ["event"] = "error", ["passage"] = current.Node.Name, ["reason"] = problem });
                ReportStore();
                _failed = new Result(false, false, null, _lines, problem);
                return false;
            }
            while (NextPick(offered.Count, refused) is { } pick)
            {
                Emit(new JsonObject { ["event"] = "choose", ["index"] = pick });
                Choose(current, pick);
                if (!_scene.Story.GemShop.ActiveSelf && !_scene.Story.DiamondShop.ActiveSelf)
                {
                    _lastProgress = Seconds;
                    return true;
                }
                refused.Add(pick);
                Emit(new JsonObject { ["event"] = "shop" });
                _scene.Story.GemShop.SetActive(false);
                _scene.Story.DiamondShop.SetActive(false);
            }
            return false;
        }

        /// <summary>The listed choices in order (one not offered was refused before); once they run out,
        /// option 0, then each other option not yet refused, as a player without diamonds would. Null when none is left.</summary>
        int? NextPick(int offered, HashSet<int> refused)
        {
            int pick;
            if (_choiceIndex < _run.Choices.Count) pick = _run.Choices[_choiceIndex++];
            else if (Enumerable.Range(0, offered).FirstOrDefault(i => !refused.Contains(i), -1) is var next and >= 0) pick = next;
            else return null;
            return pick;
        }

        Result Stuck(string? passage)
        {
            Emit(new JsonObject { ["event"] = "stuck", ["passage"] = passage });
            ReportStore();
            return new Result(false, true, passage, _lines, $"the story is stuck at {passage}");
        }

        void ReportStore()
        {
            var values = new JsonObject();
            foreach (var key in _host.Store.Keys.OrderBy(k => k, StringComparer.Ordinal))
            {
                values[key] = _host.Store.GetValue(key) switch
                {
                    int i => JsonValue.Create(i),
                    float f => JsonValue.Create(f),
                    string s => JsonValue.Create(s),
                    _ => null,
                };
            }
            Emit(new JsonObject { ["event"] = "store", ["values"] = values });
        }

        void Emit(JsonObject e)
        {
            var line = e.ToJsonString(Json);
            _lines.Add(line);
            _output.WriteLine(line);
        }
    }
}
