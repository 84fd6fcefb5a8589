#!/usr/bin/env python3
"""Writes the walkthrough scripts, tests/walkthrough/whole-game.txt and tests/walkthrough/legs/*.txt,
from one list of sections, so the whole game and its legs always play the same road.

    python3 tools/walkthrough/make-walkthrough.py            # from the repository folder
    python3 tools/walkthrough/make-walkthrough.py --shots F  # a copy of the whole game that also
                                                             # saves /tmp/walk/NN-*.png at each milestone
"""
import os, sys
ROOT = os.getcwd()
SHOTS = sys.argv[2] if len(sys.argv) > 2 and sys.argv[1] == "--shots" else None
PACE = 0.2   # between taps of one puzzle, so a watcher sees each step
LOOK = 0.4   # after a new view opens
READ = 2.0   # on a clue

class S:
    def __init__(self): self.lines = []
    def c(self, text):
        self.lines.append("")
        for t in text.split("\n"): self.lines.append("# " + t)
    def raw(self, *ls): self.lines.extend(ls)
    def p(self, handler, within=None, n=1, pace=PACE):
        for i in range(n):
            self.lines.append(f"press {handler}" + (f" {within}" if within else ""))
            if n > 1 and i < n - 1: self.lines.append(f"wait {pace}")
    def w(self, s): self.lines.append(f"wait {s}")
    def idle(self): self.lines.append("wait-idle")
    def look(self): self.lines += ["wait-idle", f"wait {LOOK}"]
    def read(self): self.lines += ["wait-idle", f"wait {READ}"]
    def v(self, *objs): self.lines += [f"expect-visible {o}" for o in objs]
    def h(self, *objs): self.lines += [f"expect-hidden {o}" for o in objs]
    def st(self, key, val): self.lines.append(f"expect-store {key}Save {val}")
    def log(self, t): self.lines.append(f"expect-log {t}")
    def shot(self, name):
        if SHOTS: self.lines.append(f"screenshot /tmp/walk/{name}.png")

KEYS = """CupToru MaruToru BeenJunp BeenToru LookUnderTable UkiWaToru ForkToru ButtonTukeru UpPaneOpen
OriAku EndPaneOpen RightHintMita EndPaneTukeru UkiwaDeta HasigoWarter CupseleToru UkiwaFukurumuWet
LookInWater HidariAku DekoToru HPanele HasigoToru LRMeiroOwaru UkiwaTukeru UkiwaFukurumu LookMoon
LookSpayder SenToru ButtonToru RightToru RightON HasigoNobasu EndButtonToru UkiwaHirogeru LookWetUkiwa
HintMitaNo""".split()

sections = {}
def section(name):
    def deco(f):
        sections[name] = f; return f
    return deco

def build(name):
    s = S(); sections[name](s); return s.lines

# Where the hall stands: the door in front (red 1, blue 2, yellow 3, green 4) and whether it is open.
HALL = {"door": 1, "open": False}

def go(s, door):
    """Walk the hall to a door by the shorter way round and open it."""
    here = HALL["door"]
    right = (door - here) % 4
    while HALL["door"] != door:
        if right <= 2:
            HALL["door"] = HALL["door"] % 4 + 1; handler = "RightButton"
        else:
            HALL["door"] = (HALL["door"] - 2) % 4 + 1; handler = "LeftButton"
        HALL["open"] = False
        s.p(handler); s.log(f"Basho----{HALL['door']}"); s.look()
    if not HALL["open"]:
        s.p("DoorsOpen"); s.log(f"Basho----{door}1"); s.look()
        HALL["open"] = True

# ---------------------------------------------------------------------------------------------
@section("newgame")
def _(s):
    s.c("From the title: New game, and Yes to clearing any saved game.")
    s.raw("wait-idle", "expect-scene StartScene")
    s.w(1)
    s.p("ClearPanel"); s.v("QuitObject02"); s.w(0.8)
    s.p("ClearPaneYesButton"); s.idle()
    s.st("CupToru", 0); s.st("HintMitaNo", 0)
    s.shot("00-title")

@section("start")
def _(s):
    s.c("Start: the hall, facing the closed red door.")
    HALL.update(door=1, open=False)
    s.p("NextScene"); s.look()
    s.raw("expect-scene MainScene"); s.v("RedCloseObject")

@section("red1")
def _(s):
    s.c("The red room: take the circle from its shelf and the cup from the table, and look under\n"
        "the table, where a drawing of the decoration is scratched.")
    go(s, 1); s.p("RedIn"); s.look()
    s.v("redObject01", "CupObject01", "MaruObject01"); s.shot("01-red-entry")
    s.p("MaruUp"); s.look(); s.v("redObject05")
    s.p("MaruButtonClick"); s.look(); s.st("MaruToru", 1)
    s.p("RedBack"); s.look(); s.h("MaruObject01")
    s.c("The table, the plate and the cup on it.")
    s.p("Table01"); s.look(); s.v("redObject02", "Been01")
    s.p("Osara01"); s.look(); s.v("redObject03")
    s.p("CupUp01", "redObject03"); s.look(); s.v("redObject04")
    s.p("CupButtonClick"); s.look(); s.st("CupToru", 1)
    s.p("RedBack"); s.look()
    s.p("RedBack"); s.look(); s.h("CupObject02")
    s.c("Under the table: the decoration drawn with no dot on red, two on yellow, one on green and\n"
        "one on blue.")
    s.p("Table02"); s.look()
    s.p("Table03"); s.read(); s.v("redObject07"); s.st("LookUnderTable", 1); s.shot("02-red-under-table")
    s.p("RedBack"); s.look(); s.p("RedBack"); s.look(); s.p("RedBack"); s.look()
    s.p("RedBack"); s.look(); s.v("RedOpenObject")

@section("green1")
def _(s):
    s.c("The green room: the decoration on its ledge.")
    go(s, 4); s.p("GreenIn01"); s.look()
    s.v("GreenObject01", "DekoButton"); s.shot("03-green-entry")
    s.p("DekoClick"); s.look(); s.h("DekoButton"); s.st("DekoToru", 1)
    s.c("The decoration, turned over, set as the drawing under the table says: red 0, yellow 2,\n"
        "green 1, blue 1. It bursts, and there is a button inside.")
    s.p("OnClickItem03"); s.p("OnClickItem03"); s.look(); s.v("UpDekoToru01")
    s.p("DekoClick01"); s.look(); s.v("UpDekoToru02")
    s.p("DekoClick02"); s.look(); s.v("UpDekoToru03")
    s.p("DekoYellow", n=2); s.w(PACE); s.p("DekoGreen"); s.w(PACE); s.p("DekoBlue")
    s.st("DekoToru", 4); s.look()
    s.v("UpButtonToru01"); s.st("ButtonToru", 1); s.shot("04-deco-button")
    s.w(1)
    s.p("ItemCloseButton"); s.look()
    s.p("GreenBack"); s.look(); s.v("GreenOpenObject")

@section("blue1")
def _(s):
    s.c("The blue room: the painting on the side wall counts three stars, two circles, one square\n"
        "and four triangles.")
    go(s, 2); s.p("Blue01"); s.look()
    s.v("Wno01")
    s.p("BlueRight"); s.log("BlueBasho----2"); s.read(); s.v("BlueSide0"); s.shot("05-blue-painting")
    s.p("BlueLeft"); s.log("BlueBasho----1"); s.look()
    s.p("BlueBack"); s.log("BlueBasho----0"); s.look(); s.v("BlueOpenObject")

@section("yellow1")
def _(s):
    s.c("The yellow room: the button fits the upper panel's socket; the shape wheels set to the\n"
        "painting's counts open it.")
    go(s, 3); s.p("Yellow01"); s.look()
    s.v("YellowObject01"); s.shot("06-yellow-entry")
    s.p("Yellow02"); s.look(); s.v("YellowObject02")
    s.p("YellowUpPanele"); s.look(); s.v("YellowObject03", "PaneButton01")
    s.p("OnClickItem03"); s.p("PaneButton"); s.st("ButtonTukeru", 1); s.look(); s.v("PaneButton02")
    s.p("DekoButton", n=3); s.w(PACE); s.p("MaruButton", n=2); s.w(PACE); s.p("SikakuButton"); s.w(PACE)
    s.p("SankakuButton", n=4); s.w(PACE); s.shot("07-yellow-shapes")
    s.p("YellowOKButton01"); s.look(); s.v("YellowObject03to2"); s.st("UpPaneOpen", 1)
    s.c("Inside: the red button opens the cage deep in the hole; the button with three notches,\n"
        "pressed three times, lets a float ring out (left in its hatch for now).")
    s.p("InPaneButton01"); s.look(); s.st("OriAku", 1)
    s.p("UkiwaDeruButton", n=3, pace=0.4); s.look(); s.v("UkiwaButton"); s.st("UkiwaDeta", 1)
    s.shot("08-yellow-ring-out")
    s.c("Down the hole to the open cage, and the fork in it.")
    s.p("YellowBack"); s.look()
    s.p("YellowANA01"); s.look(); s.p("YellowANA02"); s.look(); s.p("YellowANA03"); s.look()
    s.v("YellowObject07", "ForkButton"); s.shot("09-yellow-cage-fork")
    s.p("ForkClick"); s.look(); s.st("ForkToru", 1)
    for _ in range(5):
        s.p("YellowBack"); s.look()
    s.v("YellowOpenObject")

@section("red2")
def _(s):
    s.c("Back in the red room with the fork in hand: the bean jumps onto the statue's foot, and the\n"
        "fork is stuck into it. The toes are marked dot, dot, dash, dot, dash, dot.")
    go(s, 1); s.p("RedIn"); s.look()
    s.p("Table01"); s.look(); s.v("Been01")
    s.c("Before the bean has jumped, the foot cannot be looked at closely.")
    s.p("Foot01"); s.v("Been01"); s.h("redObject08")
    s.p("OnClickItem04"); s.p("BeenJunpClick", "redObject02"); s.st("BeenJunp", 1); s.look()
    s.v("redObject08", "FootBean")
    s.p("BeenSasu"); s.read(); s.st("BeenToru", 1); s.st("ForkToru", 4); s.v("redObject09")
    s.shot("10-red-foot-marks")
    s.p("RedBack"); s.look(); s.v("BeenFoot01")
    s.p("RedBack"); s.look(); s.p("RedBack"); s.look(); s.v("RedOpenObject")

@section("green2")
def _(s):
    s.c("The green room's right hole, walked bend by bend: left, left, right, left, right, right.")
    go(s, 4); s.p("GreenIn01"); s.look()
    s.p("GreenRight"); s.log("GreenBasho----2"); s.look()
    s.p("RightAna01"); s.log("GreenBashoRight----1"); s.look()
    for i in range(6):
        s.p("RightAna02"); s.log(f"GreenBashoRight----{i + 2}"); s.look()
    s.v("GreenObject05"); s.shot("11-green-hole-end")
    s.c("The round window: the moon shows 4 6 8 1, the spider's web red 6, blue 5, green 1,\n"
        "yellow 7.")
    s.p("KumoMadoScoopUp", "KumoMadoWindowButton"); s.look(); s.v("GreenObject06")
    s.p("KumoMadoScoopUp02"); s.read(); s.v("GreenObject09"); s.st("LookMoon", 1); s.shot("12-green-moon")
    s.p("GreenBack"); s.look()
    s.p("KumoMadoScoopUp03"); s.read(); s.v("GreenObject10"); s.st("LookSpayder", 1); s.shot("13-green-spider")
    s.p("GreenBack"); s.look(); s.p("GreenBack"); s.look()
    s.c("The button panel, tapped as the foot's marks say: round, round, long, round, long, round.\n"
        "The arch in the entrance opens.")
    s.p("KumoMadoScoopUp", "KumoMadoButtonPanelButton"); s.look(); s.v("GreenObject07")
    for h in ["MaruButtonClick", "MaruButtonClick", "LongButtonClick", "MaruButtonClick", "LongButtonClick"]:
        s.p(h); s.w(0.3)
    s.p("MaruButtonClick"); s.v("GreenPanelGlow"); s.look(); s.st("HidariAku", 1)
    s.p("GreenBack"); s.look(); s.p("GreenBack"); s.look(); s.p("GreenBack"); s.look()
    s.v("GreenObject02"); s.shot("14-green-arch-open")
    s.c("The circle's dials set to the moon's 4 6 8 1: it opens on a stopper.")
    s.p("OnClickItem02"); s.p("OnClickItem02"); s.look(); s.v("UpMaruToru01")
    s.p("MaruUpButton02"); s.look(); s.v("UpMaruToru03")
    s.p("MaruUpButton0301", n=4); s.w(PACE)
    s.p("MaruUpButton0302", n=6); s.w(PACE)
    s.p("MaruUpButton0303", n=8); s.w(PACE)
    s.p("MaruUpButton0304"); s.st("MaruToru", 4); s.look()
    s.v("UpSenToru01"); s.st("SenToru", 1); s.shot("15-circle-stopper")
    s.w(1); s.p("ItemCloseButton"); s.look()
    s.p("GreenBack"); s.look(); s.v("GreenOpenObject")

@section("green3")
def _(s):
    s.c("Through the opened arch to the maze: the hole walked backwards, right, right, left, right,\n"
        "left, left.")
    go(s, 4); s.p("GreenIn01"); s.look()
    s.v("GreenObject02")
    s.p("GreenLeft00"); s.log("GreenBashoLeft----1"); s.look()
    s.p("GreenLeft02"); s.log("GreenBashoLeft----2"); s.look(); s.v("GreenObject14")
    text = ""
    for t in "RRLRLL":
        text += t
        s.p("GreenLeft03Right" if t == "R" else "GreenLeft03Left"); s.log(f"LRMeiro----{text}"); s.look()
    s.v("GreenObject15"); s.st("LRMeiroOwaru", 1); s.shot("16-green-past-maze")
    s.c("The four framed panels set to the web's drops, 6 5 1 7: they open on the ladder.")
    s.p("LeftPanelUp"); s.look(); s.v("GreenObject16")
    s.p("PaneNo01", n=6); s.w(PACE); s.p("PaneNo02", n=5); s.w(PACE); s.p("PaneNo03"); s.w(PACE)
    s.p("PaneNo04", n=7); s.st("HPanele", 1); s.look()
    s.v("GreenObject16to2", "HasigoButton"); s.shot("17-green-ladder")
    s.p("HasigoClick"); s.look(); s.st("HasigoToru", 1)
    s.c("The ladder pulled out to its full length.")
    s.p("OnClickItem05"); s.p("OnClickItem05"); s.look(); s.v("UpHasigoToru01")
    s.p("HasigoClick01"); s.look(); s.v("UpHasigoToru02"); s.st("HasigoNobasu", 1)
    s.p("ItemCloseButton"); s.look()
    for _ in range(5):
        s.p("GreenBack"); s.look()
    s.v("GreenOpenObject")

@section("blue2")
def _(s):
    s.c("The blue room: the ladder stood in the basin, the stopper in the drain under the floor,\n"
        "then up the ladder, the bean on the fork into the pipe: the water comes.")
    go(s, 2); s.p("Blue01"); s.look()
    s.p("BlueLeft"); s.log("BlueBasho----4"); s.look()
    s.p("BlueLeft"); s.log("BlueBasho----3"); s.look(); s.v("BlueBasinWall0")
    s.p("BlueBack"); s.log("BlueBasho----5"); s.look(); s.v("BlueBasinCloseUp")
    s.p("OnClickItem05"); s.p("HasigoButton"); s.st("HasigoWarter", 1); s.look(); s.v("BlueBasinLadder")
    s.shot("18-blue-ladder")
    s.p("BlueBack"); s.log("BlueBasho----3"); s.look()
    s.p("UnderButton"); s.look(); s.p("UnderButton02"); s.look(); s.p("UnderButton03"); s.look()
    s.p("OnClickItem02"); s.p("SenClick"); s.st("SenToru", 4); s.look(); s.v("blueUnder04")
    s.shot("19-blue-stopper")
    s.p("BlueBack"); s.look(); s.p("BlueBack"); s.look(); s.p("BlueBack"); s.log("BlueBasho----3"); s.look()
    s.p("BlueBack"); s.look(); s.v("BlueBasinLadder")
    s.p("ForkKey01"); s.look(); s.v("BluePipeMouth")
    s.p("OnClickItem04"); s.p("MameOpen"); s.st("BeenToru", 4); s.st("HasigoWarter", 2); s.look()
    s.v("BluePipeMouthWater"); s.shot("20-blue-pipe-water")
    s.p("BlueBack"); s.look(); s.p("BlueBack"); s.log("BlueBasho----3"); s.look()
    s.v("BlueBasinWall2")
    s.p("BlueRight"); s.look(); s.p("BlueRight"); s.log("BlueBasho----1"); s.look()
    s.p("BlueBack"); s.log("BlueBasho----0"); s.look()

@section("yellow2")
def _(s):
    s.c("The yellow room again: the float ring taken from its hatch. The cup tips out a lamp; lit\n"
        "and shone into the cage, it shows a row of circles: small, big, small, big, big, small,\n"
        "small, big.")
    go(s, 3); s.p("Yellow01"); s.look()
    s.p("Yellow02"); s.look()
    s.p("YellowUpPanele"); s.look(); s.v("YellowObject03to2", "UkiwaButton")
    s.p("UkiwaClick"); s.look(); s.st("UkiWaToru", 1)
    s.p("YellowBack"); s.look()
    s.p("OnClickItem01"); s.p("OnClickItem01"); s.look(); s.v("UpCupToru")
    s.p("CupClick"); s.look(); s.v("UpRightToru01"); s.st("RightToru", 1)
    s.p("RightClick01"); s.look(); s.p("RightClick02"); s.look(); s.v("UpRightToru03"); s.st("RightON", 1)
    s.p("ItemCloseButton"); s.look()
    s.p("YellowANA01"); s.look(); s.p("YellowANA02"); s.look(); s.p("YellowANA03"); s.look()
    s.p("OnClickItem01"); s.p("RightAteru"); s.read(); s.v("RightImage"); s.st("RightHintMita", 1)
    s.shot("21-yellow-lamp-picture")
    for _ in range(5):
        s.p("YellowBack"); s.look()
    s.v("YellowOpenObject")

@section("green4")
def _(s):
    s.c("The float ring spread out, fixed to the green machine's hose, and the machine's buttons\n"
        "pressed as the lamp showed: the ring swells.")
    s.p("OnClickItem03"); s.p("OnClickItem03"); s.look(); s.v("UpUkiWaToru01")
    s.p("UkiwaClick01"); s.look(); s.v("UpUkiWaToru02"); s.st("UkiwaHirogeru", 1)
    s.p("ItemCloseButton"); s.look()
    go(s, 4); s.p("GreenIn01"); s.look()
    s.p("GreenLeft00"); s.look(); s.p("GreenLeft02"); s.look()
    s.p("GreenLeft03Right"); s.look(); s.v("GreenObject15")
    s.p("LeftMaruButtonUp"); s.look(); s.v("GreenObject17")
    s.p("OnClickItem03"); s.p("TukeruUkiwa"); s.look(); s.v("UkiwaHose"); s.st("UkiwaTukeru", 1)
    for h in "sBsBBss":
        s.p("SmaleEnClick" if h == "s" else "BigEnClick"); s.w(0.3)
    s.p("BigEnClick"); s.v("GreenMachineWarming"); s.st("RightON", 4); s.look()
    s.h("UkiwaHose"); s.st("UkiwaFukurumu", 1); s.shot("22-green-ring-swollen")
    for _ in range(5):
        s.p("GreenBack"); s.look()
    s.v("GreenOpenObject")

@section("blue3")
def _(s):
    s.c("The swollen ring into the blue room's water: it floats, comes back wet, and a capsule\n"
        "rises; the capsule twists open on the end button.")
    go(s, 2); s.p("Blue01"); s.look()
    s.v("WAru01")
    s.p("BlueLeft"); s.look(); s.p("BlueLeft"); s.log("BlueBasho----3"); s.look(); s.v("BlueBasinWall2")
    s.p("OnClickItem03"); s.p("UnderWaterButton"); s.v("blueFlortAni"); s.st("UkiwaFukurumuWet", 1)
    s.shot("23-blue-float")
    s.look(); s.v("CupselAni01")
    s.p("CupselClick"); s.look(); s.st("CupseleToru", 1)
    s.p("OnClickItem01"); s.p("OnClickItem01"); s.look(); s.v("UpCupseleToru01")
    s.p("CupseleClick01"); s.look(); s.v("EndButtonToru01"); s.st("EndButtonToru", 1); s.st("EndPaneOpen", 1)
    s.shot("24-capsule-end-button")
    s.p("ItemCloseButton"); s.look()
    s.p("BlueRight"); s.look(); s.p("BlueRight"); s.log("BlueBasho----1"); s.look()
    s.p("BlueBack"); s.log("BlueBasho----0"); s.look()

@section("yellow3")
def _(s):
    s.c("The wet ring, turned over and looked at closely: C O U N T where it got wet.")
    s.p("OnClickItem03"); s.p("OnClickItem03"); s.look(); s.v("UpUkiWaToru05")
    s.p("UkiwaUraOmoteClick"); s.look(); s.st("LookWetUkiwa", 1)
    s.p("UkiwaClick02"); s.read(); s.v("UpUkiWaToru07"); s.shot("25-wet-ring-letters")
    s.p("ItemCloseButton"); s.look()
    s.c("The yellow room's new lower panel opened, the end button fitted, and the letters set to\n"
        "C O U N T; the lit button opens the way out.")
    go(s, 3); s.p("Yellow01"); s.look()
    s.p("Yellow02"); s.look(); s.v("YellowObject02End", "WallEndUpperPanelOpen")
    s.p("SitaPanele"); s.look(); s.v("YellowObject04End01")
    s.p("OpenAniClick"); s.look(); s.v("YellowObject04End02", "EndButton01"); s.st("EndPaneOpen", 2)
    s.p("OnClickItem01"); s.p("EndTukerubutton"); s.look(); s.v("EndButton02"); s.st("EndPaneTukeru", 1)
    s.p("EndPaneUP01", n=2); s.w(PACE)
    s.p("EndPaneDown02", n=12); s.w(PACE)
    s.p("EndPaneDown03", n=6); s.w(PACE)
    s.p("EndPaneUP04", n=13); s.w(PACE)
    s.p("EndPaneDown05", n=7); s.look()
    s.v("EndButton03"); s.shot("26-yellow-count")
    s.p("EndPaneOkButton02"); s.v("FinalAnimation"); s.w(1); s.shot("27-final-animation")
    s.idle()
    s.raw("expect-scene EndingScene"); s.w(READ); s.shot("28-ending")

@section("home")
def _(s):
    s.c("Home: the saved game is cleared and the title comes back; a new game starts afresh.")
    s.p("EndingHomeButton"); s.look()
    s.raw("expect-scene StartScene")
    for k in KEYS: s.st(k, 0)
    s.shot("29-title-again")
    s.p("NextScene"); s.look(); s.v("RedCloseObject")
    s.p("DoorsOpen"); s.look(); s.p("RedIn"); s.look()
    s.v("CupObject01", "MaruObject01"); s.shot("30-new-game-red")
    s.p("RedBack"); s.look()


# ---------------------------------------------------------------------------------------------
# Checks at the start of a leg: the pictures a restart must show for what the last leg saved.
def closeup(s, slot, *shown):
    s.p(f"OnClickItem0{slot}"); s.p(f"OnClickItem0{slot}"); s.look(); s.v(*shown)
    s.p("ItemCloseButton"); s.look()

def back(s, handler, n):
    for _ in range(n):
        s.p(handler); s.look()

@section("after-red1")
def _(s):
    s.c("After the restart: the cup and the circle are in the box, gone from the red room.")
    closeup(s, 1, "UpCupToru"); closeup(s, 2, "UpMaruToru01")
    go(s, 1); s.p("RedIn"); s.look(); s.h("CupObject01", "MaruObject01")
    s.p("Table01"); s.look(); s.h("CupObject02"); s.v("Been01")
    back(s, "RedBack", 2)

@section("after-green1")
def _(s):
    s.c("After the restart: the button from the decoration is in the box; the ledge is empty.")
    closeup(s, 3, "UpButtonToru01")
    go(s, 4); s.p("GreenIn01"); s.look(); s.v("GreenObject01"); s.h("DekoButton", "GreenObject02")
    back(s, "GreenBack", 1)

@section("after-blue1")
def _(s):
    s.c("After the restart: nothing new was saved in the blue room; the button is still in the box.")
    closeup(s, 3, "UpButtonToru01")

@section("after-yellow1")
def _(s):
    s.c("After the restart: the upper panel stands open with the ring in its hatch, the cage is\n"
        "open and empty, and the fork is in the box.")
    closeup(s, 4, "UpForkToru01")
    go(s, 3); s.p("Yellow01"); s.look(); s.p("Yellow02"); s.look()
    s.v("YellowObject02"); s.h("YellowObject02End")
    s.p("YellowUpPanele"); s.look(); s.v("YellowObject03to2", "UkiwaButton"); s.h("YellowObject03")
    s.p("YellowBack"); s.look()
    s.p("YellowANA01"); s.look(); s.p("YellowANA02"); s.look(); s.p("YellowANA03"); s.look()
    s.v("YellowObject07"); s.h("YellowObject06", "ForkButton")
    back(s, "YellowBack", 5)

@section("after-red2")
def _(s):
    s.c("After the restart: the bean sits on the fork in the box; the red table shows it gone from\n"
        "the plate and the foot shows its marks.")
    closeup(s, 4, "UpForkToru02")
    go(s, 1); s.p("RedIn"); s.look(); s.p("Table01"); s.look()
    s.h("Been01"); s.v("BeenFoot01")
    s.p("Foot01", "redObject02"); s.look(); s.v("redObject09"); s.h("redObject08")
    back(s, "RedBack", 3)

@section("after-green2")
def _(s):
    s.c("After the restart: the arch of the green entrance stands open; the stopper is in the box.")
    closeup(s, 2, "UpSenToru01")
    go(s, 4); s.p("GreenIn01"); s.look(); s.v("GreenObject02"); s.h("GreenObject01")
    back(s, "GreenBack", 1)

@section("after-green3")
def _(s):
    s.c("After the restart: the extended ladder is in the box; past the maze the panels stand open\n"
        "and empty.")
    closeup(s, 5, "UpHasigoToru02")
    go(s, 4); s.p("GreenIn01"); s.look()
    s.p("GreenLeft00"); s.look(); s.p("GreenLeft02"); s.look(); s.p("GreenLeft03Left"); s.look()
    s.v("GreenObject15"); s.p("LeftPanelUp"); s.look(); s.v("GreenObject16to2"); s.h("HasigoButton")
    back(s, "GreenBack", 5)

@section("after-blue2")
def _(s):
    s.c("After the restart: every wall of the blue room shows the water, the ladder in it.")
    go(s, 2); s.p("Blue01"); s.look(); s.v("WAru01")
    s.p("BlueRight"); s.look(); s.v("BlueSide2")
    s.p("BlueRight"); s.look(); s.v("BlueBasinWall2", "BlueWaterSpot")
    s.p("BlueBack"); s.look(); s.v("BlueBasinCloseUpWater")
    s.p("BlueBack"); s.look()
    s.p("BlueLeft"); s.look(); s.p("BlueLeft"); s.log("BlueBasho----1"); s.look()
    s.p("BlueBack"); s.look()

@section("after-yellow2")
def _(s):
    s.c("After the restart: the lamp burns in the box, the folded ring beside it, and the hatch of\n"
        "the upper panel is empty.")
    closeup(s, 1, "UpRightToru03"); closeup(s, 3, "UpUkiWaToru01")
    go(s, 3); s.p("Yellow01"); s.look(); s.p("Yellow02"); s.look()
    s.p("YellowUpPanele"); s.look(); s.v("YellowObject03to2"); s.h("UkiwaButton")
    back(s, "YellowBack", 3)

@section("after-green4")
def _(s):
    s.c("After the restart: the swollen ring is in the box and the machine's hose is empty.")
    closeup(s, 3, "UpUkiWaToru03")
    go(s, 4); s.p("GreenIn01"); s.look()
    s.p("GreenLeft00"); s.look(); s.p("GreenLeft02"); s.look(); s.p("GreenLeft03Right"); s.look()
    s.h("Ukiwa00"); s.p("LeftMaruButtonUp"); s.look(); s.v("GreenObject17"); s.h("UkiwaHose")
    back(s, "GreenBack", 5)

@section("after-blue3")
def _(s):
    s.c("After the restart: the end button and the wet ring are in the box, the capsule is gone\n"
        "from the water, and the yellow wall shows its new lower panel.")
    closeup(s, 1, "EndButtonToru01")
    go(s, 2); s.p("Blue01"); s.look(); s.p("BlueLeft"); s.look(); s.p("BlueLeft"); s.look()
    s.v("BlueBasinWall2"); s.h("CupselAni01")
    s.p("BlueRight"); s.look(); s.p("BlueRight"); s.look(); s.p("BlueBack"); s.look()
    go(s, 3); s.p("Yellow01"); s.look(); s.p("Yellow02"); s.look()
    s.v("YellowObject02End", "WallEndUpperPanelOpen"); s.h("YellowObject02")
    back(s, "YellowBack", 2)

def quit_dialog(s):
    s.c("Save and quit through the quit dialog.")
    s.raw("key Escape", "wait-idle"); s.v("QuitObject01"); s.w(0.5)
    s.p("YesButton")

ORDER = ["newgame", "start", "red1", "green1", "blue1", "yellow1", "red2", "green2", "green3",
         "blue2", "yellow2", "green4", "blue3", "yellow3", "home"]

LEGS = [  # file name, checks after the restart, sections played, ends by the quit dialog
    ("01-red-cup-circle-table", None, ["red1"], False),
    ("02-green-decoration", "after-red1", ["green1"], ("ButtonToru", 1)),
    ("03-blue-painting", "after-green1", ["blue1"], False),
    ("04-yellow-panel-cage-fork", "after-blue1", ["yellow1"], ("ForkToru", 1)),
    ("05-red-bean-foot", "after-yellow1", ["red2"], False),
    ("06-green-hole-window-arch", "after-red2", ["green2"], ("HidariAku", 1)),
    ("07-green-maze-panels-ladder", "after-green2", ["green3"], False),
    ("08-blue-ladder-stopper-water", "after-green3", ["blue2"], ("HasigoWarter", 2)),
    ("09-yellow-ring-lamp", "after-blue2", ["yellow2"], False),
    ("10-green-machine-swells-ring", "after-yellow2", ["green4"], ("UkiwaFukurumu", 1)),
    ("11-blue-float-capsule", "after-green4", ["blue3"], False),
    ("12-yellow-letters-exit-home", "after-blue3", ["yellow3", "home"], False),
]

HEAD = """# The whole road through a game, from a new game to the ending and back to a new game: every
# room, every puzzle and every item, with the pauses a watcher needs. Played headless by the suite;
# with --script in a window it is a demo. The same road in legs, one process each: legs/.
# Written by tools/walkthrough/make-walkthrough.py: change the road there and run it again.
"""

def write(path, lines, head):
    with open(path, "w") as f:
        f.write(head)
        text = "\n".join(lines)
        f.write(text + "\n")

out = os.path.join(ROOT, "tests", "walkthrough")
os.makedirs(os.path.join(out, "legs"), exist_ok=True)
lines = []
for name in ORDER:
    lines += build(name)
write(SHOTS or os.path.join(out, "whole-game.txt"), lines, HEAD)

if not SHOTS:
    for i, (name, check, played, quits) in enumerate(LEGS):
        lines = []
        if i == 0:
            lines += build("newgame")
        lines += build("start")
        if check:
            lines += build(check)
        for p in played:
            lines += build(p)
        if quits:
            quit_dialog(s := S()); s.st(*quits); lines += s.lines
        head = (f"# Leg {i + 1} of {len(LEGS)} of the walkthrough, played as its own process on the save the "
                f"previous leg\n# left in the same data folder. It {'ends through the quit dialog' if quits else 'simply ends'}.\n"
                "# Written by tools/walkthrough/make-walkthrough.py: change the road there and run it again.\n")
        write(os.path.join(out, "legs", name + ".txt"), lines, head)
