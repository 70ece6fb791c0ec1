// Rosewood — Chapter 2: "Half a Song" (Italian)
// Build: python3 tools/story/build_story.py content/stories/src/it/CHAPTER2.story content/stories/it/CHAPTER2.txt

== Start
N: Capitolo 2. Mezza canzone.

== Morning
> INHOUSE TANIA
{DEFAULTCLOTHES} N: Mattina. Il carillon stava sul tavolo della colazione, tra i cereali e la marmellata, come un piccolo punto interrogativo rosso.
{CALL OUTGOING} T: Dai, GRANDMA. Rispondi...
{CALL} G: Pronto? Se vende finestre, ne ho già abbastanza, grazie.
{CALL} T: GRANDMA, sono io. Ho il tuo orologio. E dal signor Belli ho trovato una cosa. Un carillon, con una lettera per una certa Rosa.
{CALL} G: (SAD) ...Cosa dice la lettera?
{CALL} T: «Il resto della canzone è tuo, quando mi troverai. Sotto l'orologio, la notte del ballo d'inverno.» È firmata D.
{CALL} G: (SAD) Portamelo sabato, tesoro. E TANIA — non farlo sentire a nessuno. Non ancora.
{THINKING} T: (SAD) Troppo tardi, GRANDMA. Mezza Rosewood l'ha sentito ieri sera.

== Yard
> SCHOOLYARD TANIA HELEN
> @ TANIA -3.4
> @ HELEN 3.4
H: (HAPPY) Riunione detective, giorno uno. Ho fatto una bacheca. Con il filo rosso. Filo vero.
H: Sospettati per il pianista di mezzanotte. Uno: un fantasma. Due: DANIEL. Tre: un fantasma di nome DANIEL.
> @ MIKE 9
> @ MIKE 0 7
M: (HAPPY) Buongiorno, detective! Bella notizia. Ieri sera ho postato una foto del carillon. Per le indagini.
T: (ANGRY) MIKE! GRANDMA vuole che resti un segreto!
M: (SAD) Ha fatto quattrocento like e un commento di mia zia che dice solo «che carino». Scusa, scusa davvero. Però, popolarissimo.
H: Concentriamoci. Chi in questa città suona il piano alle dieci di sera? Chi si è appena trasferito? Chi ha le mani da poeta triste?
T: (THINKING) Non ha tutti i torti. Però...
* Darle ragione: dev'essere DANIEL -> SuspectDaniel
* Difenderlo: un sacco di gente suona il piano -> DefendDaniel

== SuspectDaniel
T: È DANIEL. Dev'essere lui. Sapeva che la torre dell'orologio è stonata. Chi è che nota una cosa del genere?
M: (THINKING) Uno strambo. O un genio. O un genio strambo. Non sono geloso. Faccio solo domande. Gelosamente.
-> Party

== DefendDaniel
T: Mezza città ha preso lezioni di piano. MIKE, anche tu hai preso lezioni di piano.
M: (SHY) Per tre settimane. Chiamavo i tasti neri «quelli subdoli». Io e il pianoforte abbiamo deciso di frequentare altre persone.
-> Party

== Party
{SMS} J: Messaggio a tuttiii!! I miei sono a una sagra del formaggio tutto il weekend. Festa da me venerdì sera!!
H: JAKE ha appena scritto a tutta la scuola. Ha scritto ai prof. Ha scritto alla TEACHER.
M: Venerdì. Tu vieni, TANIA. Vengono tutti. Si dice che venga pure quello del piano.
{SCHOOLRINGING} N: La campanella interruppe la riunione dei detective. HELEN arrotolò il suo filo con la dignità di una vera professionista.

== Hall
> PERHALL DANIEL
> @ DANIEL 2.6
N: Dopo la scuola, la TEACHER mandò TANIA a cercare il suo compagno di storia. L'auditorium era buio, tranne una lampada sopra il palco.
{SUSPENSESTART} N: Qualcuno suonava il pianoforte. Sottovoce. La stessa melodia dei tetti — la seconda metà della canzone.
> @ TANIA -2.6 3
T: Eri tu. Ieri sera, alle dieci, sopra i tetti. Eri tu.
D: (SURPRISED) TANIA. Da quanto sei lì?
D: (SHY) La mia finestra dà sulla tua via. Ho sentito un carillon. Conoscevo la melodia, così l'ho... finita. Scusa. Sembrava qualcuno che faceva una domanda.
T: Come fai a conoscerla? Quella canzone ha sessant'anni.
D: (THINKING) Mio nonno la canticchiava quando ero piccolo. Solo la seconda metà. Diceva di aver dimenticato come comincia.
N: TANIA tirò fuori il carillon dalla borsa e girò la chiave. Le prime nove note riempirono la sala vuota.
{SUSPENSEEND} D: (SURPRISED) Eccola. È la parte che lui non cantava mai. Dove l'hai trovato?
T: (THINKING) Gli racconto tutto?
* Mostrargli la lettera -> ShowLetter
* Tenere la lettera per sé -> KeepLetter

== ShowLetter
N: Aprì la lettera e gliela porse. DANIEL la lesse lentissimo, come si legge una cosa che potrebbe rompersi.
D: «— D.» Il nome di mio nonno comincia con la D. Come mezza rubrica. Come il mio.
T: Lui parla mai di Rosewood?
D: (SAD) Mai. È cresciuto qui, ma non ha mai raccontato una sola storia su questo posto. Poi, la primavera scorsa, ha detto che dovevamo tornare. Senza dire perché.
-> Partners

== KeepLetter
T: L'ho trovato in un negozio di antiquariato. Era di qualcuno di Rosewood. È tutto quello che so.
D: (THINKING) Allora tu hai la prima metà di una canzone, e io la seconda. O è una coincidenza, o è una storia d'amore molto lenta.
D: (SHY) Io non credo alle coincidenze. Credo alle torri dell'orologio stonate.
-> Partners

== Partners
D: (HAPPY) Il progetto di storia vuole «un vero oggetto del passato di Rosewood». Noi ce l'abbiamo. Canta. Scopriamo di chi è, socia?
> @ RACHEL 10
> @ RACHEL 5 9
R: DANIEL! Eccoti. Al ballo d'inverno serve un pianista. Venti minuti. Tu, il palco grande, tutta la città a guardarti.
D: (NORMAL) Ci penserò.
R: (HAPPY) Meraviglioso, è un sì. TANIA, tu sei alle decorazioni con MIKE. Non discutere. L'ho già plastificato.
> @ RACHEL 10 9
D: È sempre così?
T: Dall'asilo. Organizzava la sabbiera.
D: (HAPPY) Ci credo. ...Se vuoi, posso insegnarti tutta la canzone. Al pianoforte. È più facile di quanto sembri.
T: (THINKING) Io, un pianoforte e DANIEL in una sala vuota...
* Imparare la canzone al pianoforte con DANIEL [20] -> Lesson
* Salutarlo e tornare a casa -> GoHome

== Lesson
> @ TANIA 0.8 3
> @ DANIEL 2.8 3
> # 6 2
N: Si sedettero vicini sulla stretta panchetta del pianoforte. DANIEL le posò la mano destra sui tasti, con molta cura, come se fosse di vetro.
D: Prima nota. Questa. Non guardare me, guarda i tasti.
T: (SHY) Non ti sto guardando.
D: (HAPPY) Sì, invece. Va bene. Anch'io mi guarderei, ho una postura eccellente.
N: Nove note, le mani di lei. Il resto, quelle di lui. Per un momento le due metà della canzone si incontrarono nel mezzo e furono una cosa sola.
D: (SHY) Non sei male. Suoni come se stessi raccontando un segreto a qualcuno.
{THINKING} T: (SHY) Il mio cuore sta suonando tutta un'altra canzone. Molto più veloce.
> # 10 2
D: (HAPPY) Stessa ora la settimana prossima? Per il progetto. Ovviamente. Solo per il progetto.
-> Mall

== GoHome
T: Un'altra volta. Devo portare a casa l'orologio di GRANDMA prima che si fermi per dispetto.
D: (HAPPY) Un'altra volta, allora. Ti tengo al caldo la seconda metà.
-> Mall

== Mall
> MALL TANIA HELEN
> @ TANIA -2.6
> @ HELEN 2.6
H: (HAPPY) Giovedì. Meno uno alla festa. Ho trovato IL vestito. Non dire niente. Guarda e basta.
N: HELEN sollevò un vestito rosso che luccicava sotto il tetto di vetro come un fuoco che avesse imparato le buone maniere.
T: (SURPRISED) HELEN, costa più della mia bici.
H: La tua bici non fa dimenticare ai ragazzi come si chiamano. Questo sì. L'ho testato. Su un manichino.
T: (THINKING) È bellissimo. Ma costa davvero tanto...
* Comprare il vestito rosso [25] -> RedDress
* Mettere qualcosa di mio -> OwnClothes

== RedDress
T: (HAPPY) E va bene. E va bene! Dammelo prima che torni in me.
N: Venerdì sera. Il vestito rosso le stava come se l'avesse aspettata. HELEN e MIKE, per non essere da meno, si erano messi in tiro anche loro.
{CHANGECHARSCLOTHES} > PARTY TANIA HELEN
-> PartyStage

== OwnClothes
T: Metto le mie cose. Se un ragazzo si dimentica come si chiama, voglio che sia colpa mia, non del vestito.
H: (SAD) Che saggezza irritante. E va bene. Ma i capelli te li faccio io.
N: Venerdì sera. Il suo outfit preferito, la magia di HELEN sui capelli e i piedi ben piantati per terra.
-> JakeParty

== JakeParty
> PARTY TANIA HELEN
== PartyStage
> @ TANIA -3.4
> @ HELEN 3.4
N: La casa di JAKE aveva lucine su ogni superficie in grado di reggerle, e anche su qualcuna che non lo era. La musica era così alta da sentirla nei denti.
> @ JAKE 10
> @ JAKE 0.2 8
J: (HAPPY) HELEN! Sei venuta! Ti ho scritto una poesia nuova. Stavolta niente fa rima con balena.
H: ...E con cosa fa rima?
J: (SHY) Con niente. È in versi liberi. Parla della tua risata, che sembra un antifurto. Ma in senso buono.
H: (SHY) È... in effetti abbastanza dolce. Non rovinarla. Vieni a ballare prima di rovinarla.
> @ HELEN 11 8
> @ JAKE 12 8
T: (THINKING) Sola a una festa. Un classico. E adesso?
* Cercare MIKE in pista -> DanceMike
* Cercare DANIEL vicino alla finestra -> WindowDaniel
* Andare da RACHEL, seduta da sola -> RachelAlone

== DanceMike
> @ MIKE 9
> @ MIKE 2.6 8
M: (HAPPY) Eccoti! Dai. Mi sono allenato con le mosse. Ne ho due. Il Robot e l'Altro Robot.
N: Ballarono male e felici, e MIKE la fece girare così veloce che lei rise fino a doversi aggrappare al suo braccio.
M: (SHY) Sei proprio... cioè. Sembri tu. Ma di più. È uscita male. Stasera tutto quello che ti dico esce male.
T: (HAPPY) È uscita benissimo, MIKE.
-> WalkHome

== WindowDaniel
> @ DANIEL 9
> @ DANIEL 2.6 5
D: Non sono un tipo da feste. Sono un tipo da stare vicino alle feste. È una competenza molto specialistica.
T: Qual è il segreto?
D: (HAPPY) Tieni in mano un drink che non vuoi, e annuisci alla musica come se avessi un'opinione in merito.
D: (SHY) Però sono contento che tu sia venuta. Ci speravo. Per il progetto. Più che altro.
T: (SHY) Più che altro?
-> WalkHome

== RachelAlone
> @ RACHEL 9
> @ RACHEL 2.6 4
R: (ANGRY) Se sei venuta a ridere di me che sto qui da sola, mettiti in fila. È corta. Ci sei solo tu.
T: Non sto ridendo. Tutto bene?
R: (SAD) Organizzo il divertimento di tutti e nessuno mi invita mai a ballare. Sai quanti comitati del ballo ho diretto? Quattro. Sai a quanti balli ho ballato?
T: RACHEL... nessuno?
R: (SAD) Neanche uno. Non dirlo a nessuno. Negherò. Plastificherò la smentita.
-> WalkHome

== WalkHome
> STREETNIGHT TANIA MIKE DANIEL
> @ DANIEL -3.4
> @ MIKE 3.4
N: A mezzanotte la festa si riversò in strada. Non si sa come, entrambi i ragazzi finirono per riaccompagnare TANIA a casa nello stesso momento.
M: Allora. Tu sei quello del piano.
D: E tu quello che saluta come se facesse atterrare gli aerei.
M: (HAPPY) Grazie.
D: Non era un —
M: (HAPPY) Grazie.
{THINKING} T: (HAPPY) O è l'inizio di un'amicizia, o di una guerra. Forse tutte e due.

== Saturday
> GHOUSE TANIA GRANDMA
> @ TANIA -2.6
> @ GRANDMA 2.6
{DEFAULTCLOTHES} G: Mettilo sul tavolo, tesoro. Fammelo vedere.
{SUSPENSESTART} N: GRANDMA girò la chiave con le dita che tremavano. Le nove note riempirono la cucina. Chiuse gli occhi e canticchiò la decima.
G: (SAD) Si chiamava Davide. Suonava il pianoforte al primissimo ballo d'inverno. Avevamo diciassette anni.
G: Mi ha chiesto di incontrarlo sotto l'orologio a mezzanotte. Ha detto che aveva una cosa da darmi. L'ho aspettato finché non hanno spento le luci.
G: (SAD) Non è mai venuto. La mattina dopo la sua famiglia se n'era andata in città. Niente lettera, niente addio. Ho sposato tuo nonno, e sono stata felice. Ma me lo sono sempre chiesta.
T: (SAD) Ma GRANDMA... la lettera. «Quando mi troverai.» Ti ha scritto davvero.
G: (SURPRISED) TANIA, quella lettera non l'ho mai vista in vita mia.
{SUSPENSEEND} N: L'orologio della cucina ticchettava, forte nel silenzio. Sessant'anni, e una lettera mai arrivata.
{SMS} D: Domanda strana. Mio nonno ha visto la foto del tuo carillon, quella di MIKE. Non ha detto una parola per tutta la sera.
{SMS} D: Poi mi ha chiesto una cosa sola. Mi ha chiesto: «Si chiama Rosa?»
{SMS} T: DANIEL. Come si chiama tuo nonno?
{SMS} D: Davide.

== CHAPTEREND
N: Una lettera mai arrivata, una canzone in due metà — e dall'altra parte della città, un vecchio che chiede di Rosa. Continua...
