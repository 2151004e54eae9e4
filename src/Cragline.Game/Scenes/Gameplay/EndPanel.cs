using Cragline.Engine.Core;
using Cragline.Engine.Ui;

namespace Cragline.Game.Scenes.Gameplay;

/// <summary>An end-of-level panel and its four counters, in the order earnings, bonus, reward, time bonus.</summary>
internal sealed record EndPanel(SceneObject Panel, Label Earning, Label Bonus, Label Reward, Label TimeReward);
