// Rosewood — Chapter 3: "Under the Clock" (German)
// Build: python3 tools/story/build_story.py content/stories/src/de/CHAPTER3.story content/stories/de/CHAPTER3.txt

== Start
N: Kapitel 3. Unter der Uhr.

== Piano
> DHOUSE TANIA DANIEL
> @ TANIA -2.6
> @ DANIEL 2.6
{DEFAULTCLOTHES} N: Das Haus von DANIEL war ganz aus Glas und Stille, mit einem schwarzen Flügel in der Mitte wie ein schlafendes Tier.
D: Er hat mir gestern Abend alles erzählt. Mein Großvater. Zwei Stunden lang. Sonst redet er keine zwei Minuten.
D: (SAD) Sein Vater hatte eine Stelle in der Stadt. In der Nacht des ersten Balls, gleich nach seinem Auftritt, stand sein Vater mit laufendem Motor vor der Tür.
D: Er konnte sich nicht mal verabschieden. Also legte er einen Brief in die Spieldose, die er für sie gebaut hatte, und gab sie seinem besten Freund zum Überbringen. Arthur Bell.
T: (SURPRISED) Bell? Wie der Laden von Herrn Bell?
D: Der Onkel von Herrn Bell. Er ist im Frühling gestorben. Sein Haus wurde ausgeräumt, alles kam in den Laden. Auch eine Spieldose, nie geöffnet.
T: (SAD) Er hat sie ihr nie gegeben. Sechzig Jahre lang.
D: (THINKING) Mein Großvater glaubt, Arthur hat sie auch geliebt. Und sechzig Jahre lang dachte er, Rose hätte seinen Brief bekommen und einfach nicht geantwortet.
{THINKING} T: (SAD) Und GRANDMA dachte, er sei nie gekommen. Zwei Menschen, die in zwei verschiedenen Städten aufeinander gewartet haben.
D: Er will sie sehen. Und er hat schreckliche Angst. Er sagt, sie hat ein ganzes Leben, und da kann er nicht sechzig Jahre zu spät einfach hineinplatzen.
T: (THINKING) Wie kriegen wir die beiden also unter diese Uhr?
* Einen Plan schmieden: der Ball, um Mitternacht -> PlanBall
* Die beiden selbst entscheiden lassen -> LetThemDecide

== PlanBall
T: (HAPPY) Der Ball. Mitternacht. Unter der Uhr. Genau da, wo er sie damals treffen wollte. Du spielst das Lied, und GRANDMA kommt rein. Ich sorge dafür, dass sie da ist.
D: (HAPPY) Das ist entweder der romantischste Plan der Geschichte oder eine sehr öffentliche Katastrophe.
T: In Rosewood ist das dasselbe.
-> Decorate

== LetThemDecide
T: Wir können sie nicht drängen. Aber wir können eine Tür aufmachen. Sag deinem Großvater Zeit und Ort, und ich sag es GRANDMA. Der Rest gehört ihnen.
D: (SHY) Das ist sehr weise. Bist du immer so weise oder nur sonntags?
T: (HAPPY) Nur bei anderen Leuten. Zu Hause esse ich Müsli aus der Tasse.
-> Decorate

== Decorate
> PARTYH TANIA MIKE
> @ TANIA -2.6
> @ MIKE 2.6
N: Der Tag vor dem Ball. Der Festsaal im Rathaus war voller Leitern, Silbersterne und der nervösen Energie des Komitees.
M: (HAPPY) Deko-Team meldet sich zum Dienst. Ich hab vierzig Sterne aufgehängt. Dreißig davon richtig herum.
T: MIKE, um Mitternacht muss das Licht aus. Nur für eine Minute. Und ein Scheinwerfer auf die Uhr.
M: (SURPRISED) Ein romantischer Blackout? Für deine Oma? TANIA, das ist die beste Idee seit der Ente.
> @ RACHEL 10
> @ RACHEL 5 9
R: (ANGRY) Niemand fasst das Licht an. Das Licht steht in meinem Zeitplan. In meinem laminierten Zeitplan.
T: RACHEL. Vor sechzig Jahren wollten sich zwei Menschen unter dieser Uhr treffen. Sie haben sich verpasst. Morgen können sie eine zweite Chance haben.
R: (THINKING) ...Eine zweite Chance. Unter der Uhr. Beim sechzigsten Ball.
R: (SAD) Das ist nervig schön. Na gut. Mitternacht, Licht aus, Scheinwerfer an. Aber das kommt in den Zeitplan.
> @ RACHEL 11 9
M: Sie hat ein Herz. Ich hab's gesehen. Es ist laminiert, aber es ist da.
M: (SHY) Also... alle gehen nach Hause. Wir könnten noch ein bisschen bleiben. Die letzten Sterne fertig machen. Oder auch nicht. Einfach... bleiben.
T: (THINKING) Der leere Ballsaal, die Silbersterne und MIKE...
* Mit MIKE im leeren Ballsaal bleiben [20] -> StayMike
* Nach Hause gehen und ausschlafen -> SleepEarly

== StayMike
> @ TANIA -1.4 3
> @ MIKE 1.4 3
> # 6 2
N: Als alle weg waren, fand MIKE ein kleines Radio und machte etwas Langsames an. Über ihnen drehten sich sanft die Sterne.
M: Probetanzen. Für morgen. Damit ich dir nicht vor der ganzen Stadt auf die Füße trete.
N: Er trat ihr zweimal auf die Füße. Sie lachte beide Male, und beim zweiten Mal ließ sie seine Hand nicht los.
M: (SHY) TANIA, darf ich dir was sagen? Als du im Sommer weg warst, hab ich gemerkt: Rosewood ist gar nicht mein Lieblingsort. Du bist es.
{THINKING} T: (SHY) Oh. Oh nein. Oh... ja?
M: (SHY) Du musst nichts sagen. Ich wollte nur nicht sechzig Jahre zu spät sein.
> # 10 2
-> GetReady

== SleepEarly
T: Schlafen. Ein Ball braucht mich wach. Und du musst die zehn Sterne umhängen, die verkehrt herum sind.
M: (HAPPY) Die sind nicht verkehrt herum. Die sind einzigartig. Gute Nacht, TANIA.
-> GetReady

== GetReady
> HHOUSE TANIA HELEN
> @ TANIA -2.6
> @ HELEN 2.6
H: (HAPPY) Der Tag des Balls. Setz dich. Nicht reden. Ich bin Künstlerin, und du bist meine Leinwand.
H: Haare, Make-up, das volle Programm. Heute gehst du nicht zum Ball. Heute kommt der Ball zu dir.
{CALL INCOMING} MU: (HAPPY) Ist es so weit? Hast du es an? Schick mir ein Foto. Ich hab Schicht, ich zeig's der ganzen Station.
{CALL} T: MUM, ich bin noch nicht mal angezogen. HELEN verhandelt noch mit meinen Haaren.
{CALL} MU: Dann schick mir zwei Fotos. Deine Oma war die Schönste auf dem ersten Ball, weißt du. Das liegt in der Familie.
{CALL} T: (SHY) Danke, MUM. Geh Leben retten. Ich schick die Fotos.
{CHANGEROOM} N: Mach dich bereit für den Winterball: Wähle Frisur und Make-up.
H: (HAPPY) Schau dich an. Ich würde ja weinen, aber ich hab gerade Mascara aufgetragen, und das war eine Odyssee.
{KNOCKING} N: Jemand klopfte an die Haustür — dreimal schnell, dann einmal nervös.
> @ JAKE 10
> @ JAKE 5 8
J: (SHY) HELEN. Ich hab dir ein Blumenarmband mitgebracht. Und ein Gedicht. Das Gedicht hat eine Zeile. Ich hab's mir versprochen: eine Zeile.
H: ...Und?
J: (SHY) „Du bist das Schönste, was einem Jungen, der schlecht reimt, je passiert ist.“
H: (SHY) JAKE. Das ist... ich weine nicht. Meine Mascara weint. Bring mich zum Ball.

== Ball
{CHANGECHARSCLOTHESBALL} > PARTYH TANIA HELEN
> @ TANIA -2.6
> @ HELEN 2.6
N: Der Ballsaal leuchtete. Silbersterne, warme Lampen und über allem die große Rathausuhr, ihre Zeiger auf halb zehn.
H: (SURPRISED) TANIA. Alle schauen dich an. So richtig. Gerade ist ein Junge gegen eine Säule gelaufen.
N: HELEN gab TANIA einen kleinen Schubs in den Rücken und verschwand in der Menge, Richtung JAKE.
> @ HELEN 10 6
> ^ 4 3
> @ DANIEL 6.6
> @ MIKE 2.6 6
N: Auf der Bühne saß DANIEL im dunklen Anzug am Flügel. Und an der Säule stand MIKE und rieb sich die Stirn.
M: (SURPRISED) Wow. Ich mein. Hi. Ich bin gegen eine Säule gelaufen. Der Säule geht's gut. Mir geht's gut. Du siehst... wow aus.
D: (HAPPY) Er sagt seit einer Minute „wow“. Ich glaube, das ist das einzige Wort, das ihm noch geblieben ist.
> ^ 0 3
T: (THINKING) Gleich beginnt der erste Tanz. Wen wähle ich?
* Mit MIKE langsam unter den Sternen tanzen [30] -> FirstMike
* Zu DANIEL an den Flügel gehen [30] -> FirstDaniel
* Mit allen Freunden tanzen -> FirstFriends

== FirstMike
> @ MIKE 1.4 6
> @ TANIA -1.4 3
> # 6 2
N: MIKE hielt ihr die Hand hin, als hätte er das vor dem Spiegel geübt. Hatte er. HELEN hatte es gefilmt.
M: (SHY) Ich versuch, dir nicht auf die Füße zu treten. Versprechen kann ich's nicht. Meine Füße haben dich noch nie in diesem Kleid gesehen.
N: Sie drehten sich langsam unter den Silbersternen. Drei ganze Minuten lang machte MIKE keinen einzigen Witz.
M: (SHY) Du bist der einzige Mensch, mit dem ich je still sein wollte.
> # 10 2
-> Midnight

== FirstDaniel
> @ MIKE 11 6
> ^ 4 3
> @ TANIA 3.6 5
N: Sie stieg die Stufen zur Bühne hinauf und setzte sich neben ihn auf die Bank. Der ganze Ballsaal wurde still.
D: (SURPRISED) Du machst das wirklich? Vor allen Leuten?
T: (HAPPY) Du hast gesagt, ich spiele, als würde ich jemandem ein Geheimnis erzählen. Erzählen wir ihnen eins.
N: Sie spielten zusammen einen Walzer, vierhändig, und zum ersten Mal in seinem Leben verspielte sich DANIEL, weil er lächelte.
D: (SHY) Sag's niemandem. Ich streite es ab. RACHEL soll mir das Dementi laminieren.
> ^ 0 3
-> Midnight

== FirstFriends
> @ HELEN 4.6 8
> @ JAKE 8 8
N: TANIA schnappte sich HELEN, HELEN schnappte sich JAKE, und JAKE schnappte sich im Vorbeigehen eine sehr überraschte RACHEL.
H: (HAPPY) Das ist der beste Tanz meines Lebens, und JAKE ist mir neunmal auf den Fuß getreten.
J: (HAPPY) Zehnmal. Einmal war ein Gedicht über deinen Fuß.
N: MIKE stieg mit dem Roboter ein. DANIEL spielte schneller, um mitzuhalten. Irgendwo tanzte sogar TEACHER, sehr schlecht und sehr glücklich.
> @ HELEN 10 8
> @ JAKE 11 8
-> Midnight

== Midnight
{CHANGECHARSCLOTHESBALL} > DHALL TANIA
{SUSPENSESTART} N: Halb zwölf. TANIA schlüpfte hinaus in den Speisesaal nebenan, wo das Komitee seine Mäntel und seine Nerven aufbewahrte.
{SMS} T: GRANDMA, bist du da?
{SMS} G: Ich stehe am Seiteneingang, in meinem guten Mantel. TANIA, das ist albern. Ich bin siebenundsiebzig. Ich gehöre mit einem Kreuzworträtsel ins Bett.
{SMS} T: Du hast es versprochen. Nur ein Blick auf die Uhr. Bitte.
{SMS} D: Er ist da. Er steht seit zehn Minuten auf dem Parkplatz und übt, was er sagen will. Laut. Vor einer Laterne.

== Clock
{CHANGECHARSCLOTHESBALL} > PARTYH TANIA GRANDMA
> @ TANIA -3.4
> @ GRANDMA 0
N: Eine Minute vor Mitternacht ging das Licht aus. RACHEL stand am Schalter und weinte auf ihr Klemmbrett.
N: Ein einzelner Scheinwerfer fand die große Uhr. Ihre Zeiger rückten zusammen wie zwei Menschen, die sich endlich treffen.
N: Und die Uhr begann, zwölf zu schlagen.
N: Auf der Bühne begann DANIEL zu spielen — diesmal nicht die zweite Hälfte, sondern das ganze Lied, vom allerersten Ton an.
G: (SURPRISED) Das ist... das ist mein Lied. Niemand kennt dieses Lied.
N: Auf der anderen Seite des Ballsaals trat ein großer alter Mann im grauen Anzug ins Licht, eine einzelne Rose in der Hand.
G: (SAD) David?
N: „Rose“, sagte er. „Entschuldige, dass ich so spät komme. Ich hatte mich eine Weile verlaufen.“
G: (HAPPY) Sechzig Jahre, David. Sechzig Jahre, und du kannst immer noch nicht die Uhr lesen.
{SUSPENSEEND} N: Der letzte Ton des Liedes verklang unter der Uhr. Und Rose und David tanzten, langsam, als hätte nie jemand die Musik angehalten.
{THINKING} T: (HAPPY) Hab dich gefunden.

== Messages
N: Das Licht ging wieder an. Die Leute klatschten, weinten und fragten, wer das alte Paar war. Dann vibrierte ihr Handy. Zweimal.
{SMS} M: treffen wir uns draußen am brunnen? da ist was, das ich dir hätte sagen sollen, als wir neun waren.
{SMS} D: Geh noch nicht. Ich habe eine dritte Hälfte des Liedes geschrieben. Sie hat noch kein Ende. Sie ist für dich.
{THINKING} T: (SHY) Zwei Nachrichten. Zwei Türen. Und Mitternacht ist noch nicht vorbei.

== CHAPTEREND
N: Eine Liebesgeschichte hat heute Nacht ihr Ende gefunden. Ihre fängt gerade erst an. Fortsetzung folgt.
