// Rosewood — Chapter 1: "For My Rose" (German)
// Build: python3 tools/story/build_story.py content/stories/src/de/CHAPTER1.story content/stories/de/CHAPTER1.txt

== Start
N: Kapitel 1. Für meine Rose.

== Wake
> ROOM TANIA
N: Rosewood: ein Uhrturm, viel zu viele Rosen und oben an der Treppe ein Mädchen, das drei Wecker gestellt und alle drei verschlafen hatte.
{KNOCKING} N: „TANIA! Es ist zehn nach sieben!“, rief MUM durch die Tür. „Dein erster Tag im Abschlussjahr!“
{THINKING} T: (SURPRISED) Zehn nach... nein. Nein, nein, nein.
{SMS} H: Guten Morgen, Dornröschen. Letzter erster Schultag ever. Zieh dich an, als wär's Seite eins deiner Lebensgeschichte.
{SMS} T: Ich hab einen sauberen Pulli und einen Traum.
{SMS} H: Dann bitte einen guten Traum. Du hast fünf Minuten. Ich zähle.
{CHANGEROOM} N: Wähle deinen Look für den ersten Tag.
T: (HAPPY) Okay. Der Spiegel sagt: akzeptabel. Vielleicht sogar süß.

== Breakfast
> INHOUSE TANIA MUM
> @ TANIA -2.6
> @ MUM 2.6
MU: (HAPPY) Schau dich an! Mein Baby, im Abschlussjahr. Gleich weine ich in den Toast.
T: Bitte nicht in den Toast weinen. Das ist mein Toast.
MU: GRANDMA hat angerufen. Du sollst nach der Schule zu ihr kommen. Sie sagt, es ist wichtig, und du sollst Kekse mitbringen.
{THINKING} T: Wenn GRANDMA „wichtig“ sagt, hat sie meistens wieder das Gewürzregal umsortiert.
MU: Ach, und die Mutter von MIKE sagt, er ist über den Sommer einen ganzen Kopf gewachsen. Versuch, nicht zu starren.
T: (ANGRY) MUM! Das ist MIKE. Der hat früher Wachsmalstifte gegessen.
MU: (HAPPY) Nur die blauen. Er hatte Geschmack. Los jetzt!

== Yard
> SCHOOLYARD TANIA HELEN
> @ TANIA -3.4
> @ HELEN 3.4
H: (HAPPY) Da ist sie ja! Dreh dich mal. Langsam. ...Eine Acht. Mit dem Lächeln eine Neun.
H: Ich hab eine Liste für unser Abschlussjahr gemacht. Eins: sich verlieben. Zwei: Mathe bestehen. Die Reihenfolge ist wichtig.
T: Meine Liste ist kürzer. Gute Noten, ein Studienplatz und raus aus Rosewood.
H: (SAD) Das ist die traurigste Liste, die ich je gehört hab. Da kommt nicht mal ein Junge drin vor.
N: Auf der anderen Seite vom Schulhof winkte ein großer Junge in Fußballjacke mit beiden Armen, als würde er ein Flugzeug einweisen.
> @ MIKE 9
> @ MIKE 0 7
M: (HAPPY) TANIA! Du bist wieder da! Hast du mich vermisst? Sag nichts. Hast du.
T: (SURPRISED) MIKE? Seit wann bist du... da oben?
M: Seit Juli. Der Arzt sagt, meine Körpergröße holt endlich meine Persönlichkeit ein.
H: Den Spruch übt er schon die ganze Woche.
M: (SHY) Drei Tage. Sei fair. Und, wie war die Stadt? Hast du einen Dichter kennengelernt? Bitte sag nein zum Dichter.
T: Ich hab im Laden meiner Tante Bücher einsortiert. Der aufregendste Typ war eine Taube, die jeden Tag um zwölf reinkam.
M: (HAPPY) Gegen eine Taube komm ich an. Nach der Schule zum See, wie früher? Ich verlier beim Steinehüpfen auch absichtlich.
T: Ich hab GRANDMA versprochen, dass ich zu ihr komme.
M: (HAPPY) Dann treffen wir uns danach. Der See liegt auf dem Weg, wenn man den Umweg nimmt. Ich bin ein großer Fan von Umwegen.
{SCHOOLRINGING} N: Die Klingel schrillte über den Hof, und dreihundert Schüler seufzten im Chor.

== Corridor
> HALL TANIA
> @ TANIA -2.6
N: Der Flur roch nach Bohnerwachs und frischer Panik. TANIA bekam ihren Spind, wie immer, beim ersten Versuch nicht auf.
> @ DANIEL 9
> @ DANIEL 2.6 12
N: Jemand kam in vollem Tempo um die Ecke — und ein Sturm aus Notenblättern flog in alle Richtungen.
D: (SURPRISED) Entschuldigung. Ganz meine Schuld. Ich habe beim Gehen gelesen. Beides zugleich kann ich nicht gut.
T: (THINKING) Neues Gesicht. Dunkle Augen. Überall Papier. Sag was Normales.
* Ihm helfen, die Noten aufzusammeln -> HelpMusic
* Ihn mit dem Lesen beim Gehen aufziehen -> TeaseWalk
* Ein Blatt aufheben und lesen -> ReadPage

== HelpMusic
T: Warte, ich hab die bei den Spinden. Moment... ist das alles handgeschrieben?
D: (SHY) Es ist unfertig. Wie das meiste, was ich mache.
T: Das klingt entweder tragisch oder sehr geheimnisvoll.
D: (HAPPY) Ich nehme geheimnisvoll. Tragisch ist nie fotogen.
-> HallMeet

== TeaseWalk
T: (HAPPY) Lesen und Laufen. Mutig. Schon mal probiert, eins nach dem anderen zu machen, so wie wir anderen?
D: Habe ich. Nur gehen war langweilig, und nur lesen hat mich zweimal zu spät kommen lassen.
D: (HAPPY) Jetzt mache ich beides, komme zu spät und bin voller Papier. Das ist Fortschritt.
-> HallMeet

== ReadPage
T: „Rosewood, nur linke Hand.“ Geht's da um unsere Stadt?
D: (SURPRISED) Du kannst Noten lesen?
T: Ich kann Titel lesen. Die kleinen Punkte sind eine Sache zwischen dir und deinem Klavier.
D: (HAPPY) Fair. Es geht um euren Uhrturm. Er ist ein kleines bisschen verstimmt. Seit wir hergezogen sind, hält er mich wach.
-> HallMeet

== HallMeet
D: Ich bin übrigens DANIEL. Neu. Aus der Stadt. Momentan verlaufen.
T: TANIA. Von hier. Momentan zu spät. Wo willst du denn hin?
D: Raum zwölf. Geschichte.
T: (HAPPY) Dann komm mit. Ich weiß, wo die warme Heizung ist. Das einzige echte Geheimnis dieser Schule.

== History
> CLASSROOM TEACHER
> @ TEACHER 0
> @ TANIA -3.4
TE: (HAPPY) Willkommen zurück, liebe Abschlussklasse. Ich sehe an euren Gesichtern: Der Sommer war wunderbar, und ihr habt alles vergessen.
TE: Das Projekt in diesem Halbjahr: „Rosewood damals und heute“. Zu zweit sucht ihr einen echten Gegenstand aus der Geschichte unserer Stadt und erzählt, was dahintersteckt.
> @ RACHEL 9
> @ RACHEL 3.4 10
R: Zählt das für den Winterball? Dieses Jahr ist der sechzigste Ball. Das Komitee braucht historische Ausstellungsstücke.
R: (HAPPY) Ich muss es wissen. Ich bin das Komitee. Alle anderen kommen nur zu spät.
TE: Die Paare ziehe ich aus dem Hut. Fairer, als euch wählen zu lassen und Freundschaften zerbrechen zu sehen. TANIA... mit unserem Neuzugang, DANIEL.
R: (SURPRISED) DANIEL, der Klavierspieler? Den wollte ich für den Ball. Das Komitee wollte ihn. Für die Musik.
R: Verlier ihn nicht in der Bibliothek, TANIA. Manche von uns haben echte Pläne mit ihm.
T: (THINKING) Was antworte ich darauf?
* Zuckersüß lächeln -> SweetReply
* Kontern -> FireBack

== SweetReply
T: (HAPPY) Keine Sorge, RACHEL. Du kriegst ihn in einwandfreiem Zustand zurück. Vielleicht sogar mit einer guten Note.
R: (THINKING) ...War das ein Witz? Bei dir weiß ich das nie.
T: Genau das macht mich so charmant.
-> Cottage

== FireBack
T: Er ist ein Mensch, RACHEL, kein Buch aus der Bibliothek. Du könntest ihn selbst fragen. Mit Worten.
R: (ANGRY) Ich habe ein Klemmbrett. Ich brauche keine Worte.
TE: (NORMAL) Meine Damen. Hebt euch das für die Debattier-AG auf. Seite vier, alle zusammen.
-> Cottage

== Cottage
> GHOUSE TANIA GRANDMA
> @ TANIA -2.6
> @ GRANDMA 2.6
G: (HAPPY) Da ist ja meine Lieblingsenkelin!
T: Ich bin deine einzige Enkelin.
G: Und du gewinnst trotzdem. Kekse? Braves Mädchen. Setz dich. Nicht da, das ist der Stuhl der Katze. Sie schläft, aber sie hat Spione.
G: So. Meine Uhr ist bei Herrn Bell im Laden an der Hauptstraße. Er repariert sie seit dem Frühling. Geh und rette sie für mich.
G: (THINKING) Die Uhr hängt seit sechzig Jahren in dieser Küche. Das Einzige in Rosewood, das älter ist als ich und noch funktioniert.
G: Bald ist Winterball, weißt du. Der sechzigste. Ich war beim allerersten dabei.
T: (SURPRISED) Das hast du mir nie erzählt.
G: Du hast nie gefragt, Schatz. Junge Leute denken, alte Leute kamen in Strickjacken auf die Welt.
N: GRANDMA lächelte einen Moment zu lange zum Fenster hinaus, als könnte jemand daran vorbeigehen.

== Shop
> ANTIQUE TANIA
N: Der Laden von Herrn Bell war ein Wald aus tickenden Uhren. „Gleich fertig“, rief er von irgendwo darin. „Schau dich ruhig um. Nur die Eule nicht anfassen.“
> ^ 3 3
{SUSPENSESTART} N: Auf einem hohen Regal hinter einer ausgestopften Eule glänzte etwas: ein kleines Holzkästchen, dunkelrot, mit einem winzigen Messingschlüssel.
> @ TANIA 3 4
N: Sie drehte den Schlüssel. Eine Melodie erklang — langsam, süß, ein bisschen traurig. Acht Töne. Neun. Dann brach sie ab, wie ein Satz, den niemand zu Ende gesagt hat.
N: Unter dem Samt lag ein vergilbter Brief: „Für meine Rose. Der Rest des Liedes gehört dir, wenn du mich findest. Unter der Uhr, in der Nacht des Winterballs. — D.“
{SUSPENSEEND} T: (SURPRISED) Rose...? GRANDMA heißt Rosemarie. Früher haben alle sie Rose genannt.
N: „Die Spieldose? Kam aus einer Haushaltsauflösung“, sagte Herr Bell. „Zehn Euro, und die Eule gibt's gratis dazu.“ Sie nahm die Dose und die Uhr von GRANDMA. Die Eule blieb.
> ^ 0 3

== Lake
> LPARK TANIA MIKE
> @ TANIA -2.6
> @ MIKE 2.6
M: (HAPPY) Sieh mal an, wer den Umweg genommen hat. So ein Zufall. Ich stand hier nur so rum. Seit vierzig Minuten.
N: Sie zeigte ihm die Spieldose und den Brief. MIKE las ihn zweimal, und seine Lippen lasen mit.
M: (SURPRISED) „Unter der Uhr.“ Die Rathausuhr! Der Ball findet genau darunter statt. TANIA, das ist ein sechzig Jahre altes Date.
T: Und GRANDMA war beim ersten Ball. Und heute hat sie ständig zum Fenster geschaut, als würde sie auf jemanden warten.
M: Deine Oma hatte einen heimlichen Verehrer. Das ist die beste Nachricht, seit es in der Mensa Pommes gibt.
M: Egal. Die Sonne geht über dem See unter. Sehr hübsch. Hab ich persönlich organisiert.
T: (THINKING) Die Sonne, das Wasser, MIKE... und es wird spät.
* Mit MIKE bis zum Sonnenuntergang auf dem Steg sitzen [15] -> Jetty
* Nach Hause gehen, bevor es dunkel wird -> HeadHome

== Jetty
> @ TANIA -1.6 3
> @ MIKE 1.6 3
> # 6 2
N: Sie saßen am Ende des Stegs, die Schuhe aus, die Füße über dem Wasser, so wie früher, als sie neun waren.
M: Weißt du noch, wie du mich reingeschubst hast? Genau hier. Ich hatte mein bestes Dino-Shirt an.
T: Du bist gesprungen. Du wolltest wissen, ob Dinos schwimmen können.
N: Das Licht wurde golden, dann rosa. Ihre Hände lagen ganz nah beieinander auf den warmen Planken. Keiner zog seine weg.
M: (SHY) Ich hab dich diesen Sommer vermisst. So... komisch viel. Ich hab mich ständig umgedreht, um dir was zu erzählen, und du warst nicht da.
{THINKING} T: (SHY) Seit wann riecht MIKE nicht mehr nach Wachsmalstiften, sondern nach Zedernholz?
M: TANIA... ich —
N: Eine Ente landete zwischen ihnen, mit einem Lärm wie eine Trompete, die die Treppe runterfällt. MIKE lachte so sehr, dass er fast wieder ins Wasser fiel.
M: (HAPPY) Von der Ente gerettet. Komm. Ich bring dich nach Hause. Diesmal ohne Umweg.
> # 10 2
-> Evening

== HeadHome
T: Ich geh lieber. MUM macht sich sonst Sorgen, und dann wird sie kreativ.
M: Schreib mir, wenn du zu Hause bist. Nicht, weil ich mir Sorgen mache. Weil ich neugierig bin.
T: (HAPPY) Manche Dinge ändern sich nie.
-> Evening

== Evening
> FROOM1 TANIA
N: Zu Hause. Die Lampen brannten, MUM hatte Nachtschicht, und im Kühlschrank stand ein einsamer Joghurt.
{CALL INCOMING} H: Geh ran, geh ran, geh ran. Ich weiß, dass du da bist, ich hör dich denken.
{CALL} H: Erzähl mir alles über den Neuen. JAKE sagt, er spielt Klavier. JAKE sagt das, als wär's ein Verbrechen.
{CALL} T: Er heißt DANIEL. Er ist... trocken. Wie Knäckebrot. Gutes Knäckebrot.
{CALL} H: (SURPRISED) Gutes Knäckebrot? Das ist das Romantischste, was du je über irgendwen gesagt hast.
{CALL} T: Außerdem hat MIKE mich nach Hause gebracht. Und ich hab einen sechzig Jahre alten Liebesbrief gefunden, der vielleicht für meine Oma ist.
{CALL} H: ...Sorry, was? Beweg dich nicht. Atme nicht. Morgen vor der Schule erzählst du mir alles.

== Roofs
> BALCONY TANIA
N: Später auf dem Balkon, die Dächer dunkel unter ihr, der Uhrturm erleuchtet wie eine Laterne, drehte sie den kleinen Messingschlüssel.
{SUSPENSESTART} N: Die Melodie stieg in die kalte Luft. Acht Töne. Neun. Und die Dose verstummte, genau an derselben Stelle wie vorhin.
{THINKING} T: (SAD) Wer auch immer du warst, D., du hast es nie zu Ende gebracht.
N: Und dann — von irgendwo jenseits der Dächer, durch ein Fenster, das sie nicht sehen konnte — nahm ein Klavier die Melodie auf.
N: Es spielte den zehnten Ton. Und den elften. Und den ganzen Rest des Liedes, langsam und sicher, als hätte es sechzig Jahre darauf gewartet.
{SMS} M: hörst du das?? wer spielt um zehn uhr abends klavier?? ist das ein geist? ein musikalischer geist??
{SMS} T: Das ist das Lied aus der Spieldose, MIKE. Jemand in Rosewood kennt das Ende.
{SMS} M: ok. ich hab offiziell angst und bin offiziell dabei. detektiv-partner?
{SUSPENSEEND} N: Der letzte Ton hing über den Dächern von Rosewood. Dann schloss sich irgendwo ein Fenster, und die Nacht war still.

== CHAPTEREND
N: „Unter der Uhr, in der Nacht des Winterballs.“ Sechzig Jahre zu spät — und jemand spielt noch immer. Fortsetzung folgt.
