// Rosewood — Chapter 2: "Half a Song" (German)
// Build: python3 tools/story/build_story.py content/stories/src/de/CHAPTER2.story content/stories/de/CHAPTER2.txt

== Start
N: Kapitel 2. Ein halbes Lied.

== Morning
> INHOUSE TANIA
{DEFAULTCLOTHES} N: Morgen. Die Spieldose stand auf dem Frühstückstisch zwischen Müsli und Marmelade, wie ein kleines rotes Fragezeichen.
{CALL OUTGOING} T: Komm schon, GRANDMA. Geh ran...
{CALL} G: Hallo? Falls Sie Fenster verkaufen: Ich habe genug, danke.
{CALL} T: GRANDMA, ich bin's. Ich hab deine Uhr. Und ich hab bei Herrn Bell was gefunden. Eine Spieldose, mit einem Brief an eine gewisse Rose.
{CALL} G: (SAD) ...Was steht in dem Brief?
{CALL} T: „Der Rest des Liedes gehört dir, wenn du mich findest. Unter der Uhr, in der Nacht des Winterballs.“ Unterschrieben mit D.
{CALL} G: (SAD) Bring sie mir am Samstag, Schatz. Und TANIA — spiel sie niemandem vor. Noch nicht.
{THINKING} T: (SAD) Zu spät, GRANDMA. Halb Rosewood hat sie gestern Nacht gehört.

== Yard
> SCHOOLYARD TANIA HELEN
> @ TANIA -3.4
> @ HELEN 3.4
H: (HAPPY) Detektivtreffen, Tag eins. Ich hab eine Pinnwand gemacht. Mit Schnur. Mit echter Schnur.
H: Verdächtige für den Mitternachtspianisten. Eins: ein Geist. Zwei: DANIEL. Drei: ein Geist namens DANIEL.
> @ MIKE 9
> @ MIKE 0 7
M: (HAPPY) Morgen, Detektive! Gute Nachrichten. Ich hab gestern Abend ein Foto von der Spieldose gepostet. Für die Ermittlungen.
T: (ANGRY) MIKE! GRANDMA will, dass das unter uns bleibt!
M: (SAD) Es hat vierhundert Likes und einen Kommentar von meiner Tante, da steht nur „schön“. Tut mir echt leid. Aber: sehr beliebt.
H: Konzentration. Wer spielt hier um zehn Uhr abends Klavier? Wer ist gerade hergezogen? Wer hat die Hände eines traurigen Dichters?
T: (THINKING) Da hat sie nicht ganz unrecht. Aber trotzdem...
* Zustimmen: Es muss DANIEL sein -> SuspectDaniel
* Ihn verteidigen: Viele spielen Klavier -> DefendDaniel

== SuspectDaniel
T: Es ist DANIEL. Muss er sein. Er wusste, dass der Uhrturm verstimmt ist. Wem fällt so was auf?
M: (THINKING) Einem Freak. Oder einem Genie. Oder einem freakigen Genie. Ich bin nicht eifersüchtig. Ich stell nur Fragen. Eifersüchtig.
-> Party

== DefendDaniel
T: Die halbe Stadt hatte Klavierunterricht. MIKE, du hattest Klavierunterricht.
M: (SHY) Drei Wochen lang. Ich hab die schwarzen Tasten „die Hinterhältigen“ genannt. Das Klavier und ich haben uns einvernehmlich getrennt.
-> Party

== Party
{SMS} J: GRUPPENNACHRICHT!! meine eltern sind das ganze wochenende auf nem käsefestival. party bei mir, freitagabend!!
H: JAKE hat der ganzen Schule geschrieben. Auch den Lehrern. Er hat TEACHER geschrieben.
M: Freitag. Du kommst, TANIA. Alle kommen. Angeblich sogar der Klaviertyp.
{SCHOOLRINGING} N: Die Klingel beendete das Detektivtreffen. HELEN rollte ihre Schnur mit der Würde eines echten Profis auf.

== Hall
> PERHALL DANIEL
> @ DANIEL 2.6
N: Nach der Schule sollte TANIA für TEACHER ihren Geschichtspartner suchen. Die Aula war dunkel, bis auf eine Lampe über der Bühne.
{SUSPENSESTART} N: Jemand spielte Klavier. Leise. Dieselbe Melodie wie über den Dächern — die zweite Hälfte des Liedes.
> @ TANIA -2.6 3
T: Du warst das. Gestern Nacht, zehn Uhr, über den Dächern. Das warst du.
D: (SURPRISED) TANIA. Wie lange stehst du schon da?
D: (SHY) Mein Fenster geht zu deiner Straße raus. Ich hörte eine Spieldose und kannte die Melodie. Also hab ich sie... zu Ende gespielt. Entschuldige. Es klang wie eine Frage.
T: Woher kennst du sie? Das Lied ist sechzig Jahre alt.
D: (THINKING) Mein Großvater hat es gesummt, als ich klein war. Nur die zweite Hälfte. Er sagte, er hätte vergessen, wie es anfängt.
N: TANIA holte die kleine Dose aus der Tasche und drehte den Schlüssel. Die ersten neun Töne füllten den leeren Saal.
{SUSPENSEEND} D: (SURPRISED) Das ist es. Das ist der Teil, den er nie gesungen hat. Woher hast du die?
T: (THINKING) Erzähl ich ihm alles?
* Ihm den Brief zeigen -> ShowLetter
* Den Brief für mich behalten -> KeepLetter

== ShowLetter
N: Sie faltete den Brief auf und gab ihn ihm. DANIEL las ganz langsam, so wie man etwas liest, das zerbrechen könnte.
D: „— D.“ Der Name meines Großvaters fängt mit D an. Wie das halbe Telefonbuch. Wie meiner.
T: Würde er über Rosewood reden?
D: (SAD) Das tut er nie. Er ist hier aufgewachsen, hat aber nie eine einzige Geschichte von hier erzählt. Letzten Frühling sagte er plötzlich, wir ziehen zurück. Ohne zu sagen, warum.
-> Partners

== KeepLetter
T: Ich hab sie in einem Antiquitätenladen gefunden. Sie gehörte jemandem aus Rosewood. Mehr weiß ich nicht.
D: (THINKING) Dann hast du die erste Hälfte eines Liedes und ich die zweite. Das ist entweder Zufall oder eine sehr langsame Liebesgeschichte.
D: (SHY) Ich glaube nicht an Zufälle. Ich glaube an verstimmte Uhrtürme.
-> Partners

== Partners
D: (HAPPY) Unser Geschichtsprojekt braucht „einen echten Gegenstand aus der Geschichte der Stadt“. Wir haben einen. Er singt. Finden wir raus, wem er gehört, Partnerin?
> @ RACHEL 10
> @ RACHEL 5 9
R: DANIEL! Da bist du ja. Der Winterball braucht einen Pianisten. Zwanzig Minuten. Du, die große Bühne, die ganze Stadt schaut zu.
D: (NORMAL) Ich denk drüber nach.
R: (HAPPY) Wunderbar, das ist ein Ja. TANIA, du machst mit MIKE die Deko. Keine Widerrede. Ich hab's schon laminiert.
> @ RACHEL 10 9
D: Ist sie immer so?
T: Seit dem Kindergarten. Sie hat den Sandkasten organisiert.
D: (HAPPY) Glaub ich sofort. ...Ich könnte dir das ganze Lied zeigen, wenn du willst. Am Klavier. Es ist leichter, als es aussieht.
T: (THINKING) Ich, ein Klavier und DANIEL in einem leeren Saal...
* Mit DANIEL das Lied am Klavier lernen [20] -> Lesson
* Tschüss sagen und nach Hause gehen -> GoHome

== Lesson
> @ TANIA 0.8 3
> @ DANIEL 2.8 3
> # 6 2
N: Sie saßen nebeneinander auf der schmalen Klavierbank. DANIEL legte ihre rechte Hand auf die Tasten, ganz vorsichtig, als wäre sie aus Glas.
D: Erster Ton. Der hier. Schau nicht mich an, schau auf die Tasten.
T: (SHY) Ich schau dich gar nicht an.
D: (HAPPY) Doch. Ist okay. Ich würde mich auch anschauen, ich habe eine ausgezeichnete Haltung.
N: Neun Töne ihre Hände. Der Rest seine. Einen Moment lang trafen sich die zwei Hälften des Liedes in der Mitte und wurden eins.
D: (SHY) Du bist nicht schlecht. Du spielst, als würdest du jemandem ein Geheimnis erzählen.
{THINKING} T: (SHY) Mein Herz spielt ein komplett anderes Lied. Ein viel schnelleres.
> # 10 2
D: (HAPPY) Gleiche Zeit nächste Woche? Fürs Projekt. Natürlich. Nur fürs Projekt.
-> Mall

== GoHome
T: Ein andermal. Ich muss die Uhr von GRANDMA nach Hause bringen, bevor sie aus Trotz stehen bleibt.
D: (HAPPY) Dann ein andermal. Ich halte die zweite Hälfte warm.
-> Mall

== Mall
> MALL TANIA HELEN
> @ TANIA -2.6
> @ HELEN 2.6
H: (HAPPY) Donnerstag. Noch ein Tag bis zur Party. Ich hab DAS Kleid gefunden. Sag nichts. Schau einfach.
N: HELEN hielt ein rotes Kleid hoch, das unter dem Glasdach schimmerte wie ein Feuer mit guten Manieren.
T: (SURPRISED) HELEN, das kostet mehr als mein Fahrrad.
H: Dein Fahrrad bringt keinen Jungen dazu, seinen eigenen Namen zu vergessen. Das hier schon. Hab ich getestet. An einer Schaufensterpuppe.
T: (THINKING) Es ist wunderschön. Aber echt teuer...
* Das rote Kleid kaufen [25] -> RedDress
* Meine eigenen Sachen anziehen -> OwnClothes

== RedDress
T: (HAPPY) Na gut. Na gut! Gib her, bevor ich wieder zur Vernunft komme.
N: Freitagabend. Das rote Kleid saß, als hätte es auf sie gewartet. HELEN und MIKE wollten nicht zurückstehen und hatten sich auch schick gemacht.
{CHANGECHARSCLOTHES} > PARTY TANIA HELEN
-> PartyStage

== OwnClothes
T: Ich zieh meine eigenen Sachen an. Wenn ein Junge seinen Namen vergisst, soll das meine Schuld sein, nicht die vom Kleid.
H: (SAD) Das ist nervig weise. Okay. Aber die Haare mach ich dir.
N: Freitagabend. Ihr eigenes Lieblingsoutfit, die Haarmagie von HELEN und ihre eigenen zwei Füße.
-> JakeParty

== JakeParty
> PARTY TANIA HELEN
== PartyStage
> @ TANIA -3.4
> @ HELEN 3.4
N: Bei JAKE hingen Lichterketten an allem, was sie halten konnte, und an manchem, was es nicht konnte. Die Musik war so laut, dass man sie in den Zähnen spürte.
> @ JAKE 10
> @ JAKE 0.2 8
J: (HAPPY) HELEN! Du bist gekommen! Ich hab dir ein neues Gedicht geschrieben. Diesmal reimt sich nichts auf Hyäne.
H: ...Worauf reimt es sich dann?
J: (SHY) Auf nichts. Freie Verse. Es geht darum, dass du lachst wie eine Autoalarmanlage, aber im guten Sinn.
H: (SHY) Das ist... eigentlich ganz süß. Mach's nicht kaputt. Komm tanzen, bevor du's kaputt machst.
> @ HELEN 11 8
> @ JAKE 12 8
T: (THINKING) Allein auf einer Party. Klassiker. Wohin jetzt?
* MIKE auf der Tanzfläche suchen -> DanceMike
* Am Fenster nach DANIEL schauen -> WindowDaniel
* Nach RACHEL sehen, die allein dasitzt -> RachelAlone

== DanceMike
> @ MIKE 9
> @ MIKE 2.6 8
M: (HAPPY) Da bist du ja! Komm. Ich hab meine Moves geübt. Ich hab zwei. Den Roboter und den Anderen Roboter.
N: Sie tanzten schlecht und glücklich, und MIKE wirbelte sie so schnell herum, dass sie vor Lachen seinen Arm festhalten musste.
M: (SHY) Du siehst echt... ich mein. Du siehst aus wie du. Nur mehr. Das kam falsch raus. Alles, was ich heute zu dir sage, kommt falsch raus.
T: (HAPPY) Das kam genau richtig raus, MIKE.
-> WalkHome

== WindowDaniel
> @ DANIEL 9
> @ DANIEL 2.6 5
D: Partys sind nicht so meins. Ich mache eher „neben Partys stehen“. Eine sehr spezielle Fähigkeit.
T: Und was ist das Geheimnis?
D: (HAPPY) Halt ein Getränk, das du nicht willst, und nick zur Musik, als hättest du eine Meinung dazu.
D: (SHY) Aber ich bin froh, dass du gekommen bist. Ich hatte es gehofft. Fürs Projekt. Größtenteils.
T: (SHY) Größtenteils?
-> WalkHome

== RachelAlone
> @ RACHEL 9
> @ RACHEL 2.6 4
R: (ANGRY) Wenn du mich auslachen willst, weil ich allein hier sitze: Stell dich hinten an. Die Schlange ist kurz. Nur du.
T: Ich lache nicht. Alles okay bei dir?
R: (SAD) Ich organisiere allen den Spaß, und mich fordert nie jemand zum Tanzen auf. Weißt du, wie viele Ballkomitees ich geleitet hab? Vier. Und auf wie vielen Bällen ich getanzt hab?
T: RACHEL... auf keinem?
R: (SAD) Auf keinem einzigen. Sag's niemandem. Ich streite alles ab. Ich laminiere das Dementi.
-> WalkHome

== WalkHome
> STREETNIGHT TANIA MIKE DANIEL
> @ DANIEL -3.4
> @ MIKE 3.4
N: Um Mitternacht schwappte die Party auf die Straße. Irgendwie brachten beide Jungs TANIA gleichzeitig nach Hause.
M: Soso. Du bist also der Klaviertyp.
D: Und du bist der, der winkt, als würde er Flugzeuge einweisen.
M: (HAPPY) Danke.
D: Das war kein —
M: (HAPPY) Danke.
{THINKING} T: (HAPPY) Das ist entweder der Anfang einer Freundschaft oder eines Krieges. Vielleicht beides.

== Saturday
> GHOUSE TANIA GRANDMA
> @ TANIA -2.6
> @ GRANDMA 2.6
{DEFAULTCLOTHES} G: Stell sie auf den Tisch, Schatz. Lass mich sehen.
{SUSPENSESTART} N: GRANDMA drehte den Schlüssel mit zitternden Fingern. Die neun Töne füllten die Küche. Sie schloss die Augen und summte den zehnten.
G: (SAD) Er hieß David. Er hat beim allerersten Winterball Klavier gespielt. Wir waren siebzehn.
G: Er wollte sich um Mitternacht mit mir unter der Uhr treffen. Er sagte, er hätte etwas für mich. Ich habe gewartet, bis sie das Licht ausgemacht haben.
G: (SAD) Er kam nie. Am nächsten Morgen war seine Familie in die Stadt gezogen. Kein Brief, kein Abschied. Ich hab deinen Opa geheiratet und war glücklich. Aber gefragt hab ich mich immer.
T: (SAD) Aber GRANDMA... der Brief. „Wenn du mich findest.“ Er hat dir doch geschrieben.
G: (SURPRISED) TANIA, diesen Brief habe ich in meinem ganzen Leben nicht gesehen.
{SUSPENSEEND} N: Die Küchenuhr tickte, laut in der Stille. Sechzig Jahre — und ein Brief, der nie angekommen war.
{SMS} D: Seltsame Frage. Mein Großvater hat das Foto von deiner Spieldose gesehen, das MIKE gepostet hat. Er hat den ganzen Abend kein Wort gesagt.
{SMS} D: Dann hat er mich nur eins gefragt. Er fragte: „Heißt sie Rose?“
{SMS} T: DANIEL. Wie heißt dein Großvater?
{SMS} D: David.

== CHAPTEREND
N: Ein Brief, der nie ankam, ein Lied in zwei Hälften — und am anderen Ende der Stadt ein alter Mann, der nach Rose fragt. Fortsetzung folgt.
