"""Turns the rounds of scripts/measure into the rows of the README's Measured table."""
import json
import statistics
import sys
from pathlib import Path

folder, rounds = Path(sys.argv[1]), int(sys.argv[2])
LEAD_ON = ["Loader", "Bootstrap"]


def lines(path):
    return [json.loads(line) for line in path.read_text().splitlines() if line.startswith("{")]


bares, benches = [], []
for n in range(1, rounds + 1):
    pair = [lines(folder / f"bare-{n}-{when}.json")[0] for when in ("before", "after")]
    bares.append({key: statistics.mean(each[key] for each in pair) for key in pair[0]})
    benches.append(lines(folder / f"bench-{n}.jsonl"))

all_bare_frames = [lines(folder / f"bare-{n}-{when}.json")[0]["frameMs"]
                   for n in range(1, rounds + 1) for when in ("before", "after")]
mean_play = {name: statistics.mean(line["playFrameMs"] / bare["frameMs"] for line, bare in
                                   ((bench_line, bare) for bench, bare in zip(benches, bares)
                                    for bench_line in bench if bench_line.get("scene") == name))
             for name in {line["scene"] for line in benches[0] if "scene" in line and line["scene"] != "Sandbox"}}
HEAVIEST = sorted(mean_play, key=mean_play.get, reverse=True)[:5]
noise = max(max(all_bare_frames) / min(all_bare_frames) - 1, 0.05)


def scenes(bench):
    return {line["scene"]: line for line in bench if "scene" in line and line["scene"] != "Sandbox"}


def whole(bench):
    return next(line for line in bench if "firstFrameMs" in line)


def spread(values, digits=2, unit=""):
    low, high = min(values), max(values)
    text = f"{low:.{digits}f}{unit}" if round(low, digits) == round(high, digits) else \
        f"{low:.{digits}f} to {high:.{digits}f}{unit}"
    if low > 0 and high / low - 1 > noise:
        text += f" (varies by {high / low - 1:.0%}, more than the bare window's {noise:.0%})"
    return text


def per_round(figure):
    return [figure(scenes(bench), whole(bench), bare) for bench, bare in zip(benches, bares)]


def ratio(key):
    return lambda scene: lambda s, w, b: s[scene][key] / b["frameMs"]


def most(key, over, leaving=()):
    return lambda s, w, b: max(over(line) for name, line in s.items() if name not in leaving)


play = lambda line: line["playFrameMs"]
print(f"Bare window: frame {spread([b['frameMs'] for b in bares], 1, ' ms')}, "
      f"first frame {spread([b['firstFrameMs'] / 1000 for b in bares], 1, ' s')}, "
      f"{spread([b['peakRssMb'] for b in bares], 0, ' MB')}; noise taken as {noise:.0%}")
print()
print("| | Pebblo, against the bare window |")
print("|---|---|")
ratios = lambda s, b, key, leaving=LEAD_ON: [line[key] / b["frameMs"] for n, line in s.items() if n not in leaving]
print("| a frame as play draws it (`playFrameMs`), in each scene's heaviest settled view | "
      f"at most {spread(per_round(lambda s, w, b: max(ratios(s, b, 'playFrameMs'))))} times its frame, "
      f"{spread(per_round(lambda s, w, b: statistics.median(ratios(s, b, 'playFrameMs'))))} over the scenes' median; "
      f"the loader and start-up {spread(per_round(lambda s, w, b: max(s[n]['playFrameMs'] / b['frameMs'] for n in LEAD_ON)))} |")
print("| the same in the five heaviest places | "
      + ", ".join(f"{name} {spread(per_round(ratio('playFrameMs')(name)))}" for name in HEAVIEST) + " |")
print("| the same with the edge filter always off (`frameMs`), or always on (`filteredFrameMs`) | "
      f"at most {spread(per_round(lambda s, w, b: max(ratios(s, b, 'frameMs'))))}, and at most "
      f"{spread(per_round(lambda s, w, b: max(ratios(s, b, 'filteredFrameMs'))))} |")
print("| the slowest frame in a hundred (`p99FrameMs`) | at most "
      f"{spread(per_round(lambda s, w, b: max(l['p99FrameMs'] / l['playFrameMs'] for l in s.values())))} times the median |")
print("| draws and triangles in a settled frame | at most "
      f"{spread(per_round(most('draws', lambda l: l['draws'])), 0)} and "
      f"{spread(per_round(most('triangles', lambda l: l['triangles'])), 0)}, against 300 and 100,800 |")
print("| a frame without drawing (`simMs`, `allocBytesPerFrame`) | at most "
      f"{spread(per_round(most('simMs', lambda l: l['simMs'])), 2, ' ms')} and "
      f"{spread(per_round(most('allocBytesPerFrame', lambda l: l['allocBytesPerFrame'])), 0, ' bytes')} |")
print("| the first frame (`firstFrameMs`): the Loader's four draws, which show the title | "
      f"{spread(per_round(lambda s, w, b: w['firstFrameMs'] / 1000), 1, ' s')}, against "
      f"{spread([b['firstFrameMs'] / 1000 for b in bares], 1, ' s')} |")
title = "from start to the title screen, the first menu (`titleMs`), of which 1 s is the Loader's own wait"
print(f"| {title} | {spread(per_round(lambda s, w, b: w['titleMs'] / 1000), 1, ' s')} |")
slowest_load = lambda s, w, b: max(l["loadMs"] for n, l in s.items() if n not in LEAD_ON) / 1000
print(f"| loading one of the game's scenes (`loadMs`) | at most {spread(per_round(slowest_load), 2, ' s')}, "
      + "the slowest " + "/".join(sorted({max((l for n, l in scenes(bench).items() if n not in LEAD_ON),
                                               key=lambda l: l["loadMs"])["scene"] for bench in benches})) + " |")
memory = lambda key: lambda s, w, b: w[key] / b["peakRssMb"]
wandering = (f"{spread(per_round(memory('wanderingPeakRssMb')))} "
             f"({spread(per_round(lambda s, w, b: w['wanderingPeakRssMb']), 0, ' MB')})"
             if all("wanderingPeakRssMb" in whole(bench) for bench in benches) else "not reported by this bench")
print("| peak memory (`peakRssMb`) over every scene with the sandbox, and (`wanderingPeakRssMb`) over fifty changes of "
      f"scene on the game's road, with the menu and the playhouse | {spread(per_round(memory('peakRssMb')))} times "
      f"({spread(per_round(lambda s, w, b: w['peakRssMb']), 0, ' MB')}), and {wandering} |")
tour = lambda leg: [int(next(word for word in (folder / f"tour-{n}-{leg}.txt").read_text().split() if word.isdigit()))
                    for n in range(1, rounds + 1)]
tour_ratio = lambda leg: [mb / bare["peakRssMb"] for mb, bare in zip(tour(leg), bares)]
print("| peak memory as play spends it: the tour in the window, loading and drawing as the game does (`tour --real-loading`), "
      f"in its playhouse leg and in the whole game | {spread(tour_ratio('playhouse'))} times "
      f"({spread(tour('playhouse'), 0, ' MB')}), and {spread(tour_ratio('whole'))} ({spread(tour('whole'), 0, ' MB')}) |")
