// Rosewood — Chapter 1: "For My Rose" (Italian)
// Build: python3 tools/story/build_story.py content/stories/src/it/CHAPTER1.story content/stories/it/CHAPTER1.txt

== Start
N: Capitolo 1. Per la mia Rosa.

== Wake
> ROOM TANIA
N: Rosewood: una torre dell'orologio, troppe rose e, in cima alle scale, una ragazza che aveva puntato tre sveglie e non ne aveva sentita nemmeno una.
{KNOCKING} N: «TANIA! Sono le sette e dieci!» La voce di MUM arrivò da dietro la porta. «È il primo giorno del tuo ultimo anno!»
{THINKING} T: (SURPRISED) Le sette e dieci... no. No, no, no.
{SMS} H: Buongiorno bella addormentata. Ultimo primo giorno di sempre. Vestiti come se fosse la prima pagina della tua vita.
{SMS} T: Ho un maglione pulito e un sogno.
{SMS} H: Allora che sia un bel sogno. Hai 5 minuti. Sto contando.
{CHANGEROOM} N: Scegli il tuo look per il primo giorno.
T: (HAPPY) Ok. Lo specchio dice: accettabile. Forse perfino carina.

== Breakfast
> INHOUSE TANIA MUM
> @ TANIA -2.6
> @ MUM 2.6
MU: (HAPPY) Ma guardati! La mia bambina, all'ultimo anno. Adesso mi metto a piangere sulla colazione.
T: Ti prego, non piangere sulla colazione. È la mia colazione.
MU: Ha chiamato GRANDMA. Ti vuole da lei dopo la scuola. Ha detto che è importante, e di portare i biscotti.
{THINKING} T: Quando GRANDMA dice «importante», di solito vuol dire che ha risistemato di nuovo il portaspezie.
MU: Ah, e la mamma di MIKE dice che quest'estate è cresciuto di una testa intera. Cerca di non fissarlo.
T: (ANGRY) MUM! È MIKE. Mangiava i pastelli a cera.
MU: (HAPPY) Solo quelli blu. Aveva gusto. Vai!

== Yard
> SCHOOLYARD TANIA HELEN
> @ TANIA -3.4
> @ HELEN 3.4
H: (HAPPY) Eccola! Girati. Piano. ...Un otto. Con quel sorriso, un nove.
H: Ho fatto una lista per l'ultimo anno. Uno: innamorarsi. Due: la sufficienza in mate. L'ordine è importante.
T: La mia lista è più corta. Bei voti, un posto all'università, e via da Rosewood.
H: (SAD) È la lista più triste che abbia mai sentito. Non c'è nemmeno un ragazzo.
N: Dall'altra parte del cortile, un ragazzo alto con la giacca della squadra di calcio agitava tutte e due le braccia come se stesse facendo atterrare un aereo.
> @ MIKE 9
> @ MIKE 0 7
M: (HAPPY) TANIA! Sei tornata! Ti sono mancato? Non rispondere. Ti sono mancato.
T: (SURPRISED) MIKE? Da quando sei... lassù?
M: Da luglio. Il dottore dice che la mia altezza ha finalmente raggiunto la mia personalità.
H: È tutta la settimana che prova questa battuta.
M: (SHY) Tre giorni. Non esageriamo. Allora, com'era la città? Hai conosciuto un poeta? Ti prego, dimmi di no.
T: Ho sistemato libri nella libreria di mia zia. L'uomo più interessante che ho conosciuto era un piccione che entrava ogni giorno a mezzogiorno.
M: (HAPPY) Un piccione lo batto. Al lago dopo la scuola, come ai vecchi tempi? Perdo apposta a rimbalzello.
T: Ho promesso a GRANDMA che passavo da lei.
M: (HAPPY) Allora ci vediamo dopo. Il lago è di strada, se fai il giro lungo. Io sono un grande fan del giro lungo.
{SCHOOLRINGING} N: La campanella suonò in tutto il cortile, e trecento studenti sospirarono all'unisono.

== Corridor
> HALL TANIA
> @ TANIA -2.6
N: Il corridoio sapeva di cera per pavimenti e di panico fresco. L'armadietto di TANIA, come sempre, si rifiutò di aprirsi al primo colpo.
> @ DANIEL 9
> @ DANIEL 2.6 12
N: Qualcuno sbucò dall'angolo a tutta velocità — e una tempesta di spartiti volò dappertutto.
D: (SURPRISED) Scusa. Tutta colpa mia. Leggevo mentre camminavo. Non sono bravo a fare le due cose insieme.
T: (THINKING) Faccia nuova. Occhi scuri. Fogli ovunque. Di' qualcosa di normale.
* Aiutarlo a raccogliere gli spartiti -> HelpMusic
* Prenderlo in giro per come cammina -> TeaseWalk
* Raccogliere un foglio e leggerlo -> ReadPage

== HelpMusic
T: Aspetta, prendo io quelli vicino agli armadietti. Un momento... è tutto scritto a mano?
D: (SHY) È incompiuto. Come quasi tutte le mie cose.
T: Suona o molto tragico o molto misterioso.
D: (HAPPY) Punto sul misterioso. Il tragico non viene mai bene in foto.
-> HallMeet

== TeaseWalk
T: (HAPPY) Leggere e camminare. Che audacia. Hai mai provato a fare una cosa alla volta, come noi comuni mortali?
D: Ci ho provato. Camminare e basta era noioso, e leggere e basta mi ha fatto arrivare in ritardo due volte.
D: (HAPPY) Così adesso faccio tutte e due le cose, e arrivo in ritardo e coperto di fogli. È un progresso.
-> HallMeet

== ReadPage
T: «Rosewood, solo mano sinistra.» Parla della nostra città?
D: (SURPRISED) Sai leggere la musica?
T: Leggo i titoli. I pallini sono una faccenda tra te e il tuo pianoforte.
D: (HAPPY) Giusto. Parla della vostra torre dell'orologio. Rintocca un po' stonata. Non mi fa dormire da quando ci siamo trasferiti.
-> HallMeet

== HallMeet
D: Comunque, sono DANIEL. Nuovo. Vengo dalla città. Al momento, perso.
T: TANIA. Del posto. Al momento, in ritardo. Dove devi andare?
D: Aula dodici. Storia.
T: (HAPPY) Allora seguimi. So dov'è il termosifone caldo. È l'unico vero segreto di questa scuola.

== History
> CLASSROOM TEACHER
> @ TEACHER 0
> @ TANIA -3.4
TE: (HAPPY) Bentornati, ragazzi dell'ultimo anno. Dalle vostre facce vedo che l'estate è stata meravigliosa e che avete dimenticato tutto.
TE: Il progetto del quadrimestre: «Rosewood ieri e oggi». A coppie, troverete un vero oggetto del passato della città e ne racconterete la storia.
> @ RACHEL 9
> @ RACHEL 3.4 10
R: Vale anche per il ballo d'inverno? Quest'anno è il sessantesimo. Al comitato servono esposizioni storiche.
R: (HAPPY) Lo so bene. Il comitato sono io. Gli altri si limitano ad arrivare in ritardo.
TE: Le coppie le estraggo da un cappello: è più giusto che farvi scegliere e veder finire le amicizie. TANIA... con il nostro nuovo arrivato, DANIEL.
R: (SURPRISED) DANIEL, quello del pianoforte? Lo volevo per il ballo. Il comitato lo voleva. Per la musica.
R: Cerca di non perderlo in biblioteca, TANIA. Qualcuno di noi ha progetti seri per lui.
T: (THINKING) Come le rispondo?
* Sorridere con dolcezza -> SweetReply
* Rispondere a tono -> FireBack

== SweetReply
T: (HAPPY) Tranquilla, RACHEL. Te lo restituisco in perfette condizioni. Magari pure con un bel voto.
R: (THINKING) ...Era una battuta? Con te non lo capisco mai.
T: È questo il mio fascino.
-> Cottage

== FireBack
T: È una persona, RACHEL, non un libro della biblioteca. Potresti chiederglielo tu. Con le parole.
R: (ANGRY) Io ho una cartellina. Non mi servono le parole.
TE: (NORMAL) Signorine. Tenete la grinta per le interrogazioni. Tutti a pagina quattro.
-> Cottage

== Cottage
> GHOUSE TANIA GRANDMA
> @ TANIA -2.6
> @ GRANDMA 2.6
G: (HAPPY) Ecco la mia nipote preferita!
T: Sono la tua unica nipote.
G: E vinci lo stesso. Biscotti? Brava. Siediti. Non lì, è la sedia della gatta. Dorme, ma ha le sue spie.
G: Allora. Il mio orologio è nella bottega del signor Belli, sul corso. Lo sta aggiustando da primavera. Vai a salvarmelo.
G: (THINKING) Quell'orologio sta in questa cucina da sessant'anni. È l'unica cosa a Rosewood più vecchia di me che funzioni ancora.
G: Sta arrivando il ballo d'inverno, sai. Il sessantesimo. Io c'ero, al primissimo.
T: (SURPRISED) Non me l'hai mai detto.
G: Tu non me l'hai mai chiesto, tesoro. I giovani pensano che i vecchi siano nati col golfino.
N: GRANDMA sorrise alla finestra un attimo di troppo, come se qualcuno potesse passarci davanti.

== Shop
> ANTIQUE TANIA
N: La bottega del signor Belli era una foresta di orologi che ticchettavano. «Quasi fatto!» gridò da qualche parte là in mezzo. «Dai pure un'occhiata. Non toccare il gufo.»
> ^ 3 3
{SUSPENSESTART} N: Su uno scaffale alto, dietro un gufo impagliato, qualcosa catturò la luce: una scatolina di legno rosso scuro, con una minuscola chiave d'ottone.
> @ TANIA 3 4
N: Girò la chiave. Ne uscì una melodia lenta, dolce, un po' triste. Otto note. Nove. Poi si fermò a metà, come una frase che nessuno aveva finito.
N: Sotto il velluto c'era una lettera ingiallita: «Per la mia Rosa. Il resto della canzone è tuo, quando mi troverai. Sotto l'orologio, la notte del ballo d'inverno. — D.»
{SUSPENSEEND} T: (SURPRISED) Rosa...? GRANDMA si chiama Rosaria. Una volta tutti la chiamavano Rosa.
N: «Quel carillon? È arrivato con lo sgombero di una casa» disse il signor Belli. «Dieci euro, e ti regalo il gufo.» Lei prese il carillon e l'orologio di GRANDMA. Il gufo restò lì.
> ^ 0 3

== Lake
> LPARK TANIA MIKE
> @ TANIA -2.6
> @ MIKE 2.6
M: (HAPPY) Guarda chi ha fatto il giro lungo. Che coincidenza. Ero qui per caso. Da quaranta minuti.
N: Gli mostrò il carillon e la lettera. MIKE la lesse due volte, muovendo le labbra.
M: (SURPRISED) «Sotto l'orologio.» L'orologio del municipio! Il ballo si fa lì sotto. TANIA, questo è un appuntamento di sessant'anni fa.
T: E GRANDMA era al primo ballo. E oggi continuava a guardare la finestra, come se aspettasse qualcuno.
M: Tua nonna aveva un ammiratore segreto. È la notizia migliore da quando hanno messo le patatine fritte in mensa.
M: Comunque. Il sole sta tramontando sul lago. È molto bello. L'ho organizzato io, personalmente.
T: (THINKING) Il sole, l'acqua, MIKE... e si sta facendo tardi.
* Restare sul pontile con MIKE fino al tramonto [15] -> Jetty
* Tornare a casa prima che faccia buio -> HeadHome

== Jetty
> @ TANIA -1.6 3
> @ MIKE 1.6 3
> # 6 2
N: Si sedettero in fondo al pontile, senza scarpe, i piedi sopra l'acqua, come facevano a nove anni.
M: Ti ricordi quando mi hai spinto in acqua? Proprio qui. Avevo la mia maglietta più bella, quella coi dinosauri.
T: Ti sei buttato tu. Volevi vedere se i dinosauri sapevano nuotare.
N: La luce si fece dorata, poi rosa. Le loro mani erano vicinissime sulle assi tiepide. Nessuno dei due si spostò.
M: (SHY) Mi sei mancata quest'estate. Tipo... un sacco. Un sacco strano. Mi giravo per raccontarti le cose, e tu non c'eri.
{THINKING} T: (SHY) Quando ha smesso MIKE di sapere di pastelli e ha cominciato a sapere di cedro?
M: TANIA... io —
N: Un'anatra atterrò in mezzo a loro con il rumore di una tromba che cade dalle scale. MIKE rise così tanto che per poco non finì di nuovo in acqua.
M: (HAPPY) Salvati dall'anatra. Dai. Ti accompagno a casa. Stavolta facciamo il giro corto.
> # 10 2
-> Evening

== HeadHome
T: È meglio che vada. MUM si preoccupa, e poi diventa creativa.
M: Scrivimi quando sei a casa. Non perché mi preoccupo. Perché sono un ficcanaso.
T: (HAPPY) Certe cose non cambiano mai.
-> Evening

== Evening
> FROOM1 TANIA
N: Casa. Le lampade accese, MUM al turno di notte e, nel frigo, uno yogurt triste e solitario.
{CALL INCOMING} H: Rispondi, rispondi, rispondi. Lo so che ci sei, ti sento pensare.
{CALL} H: Raccontami tutto del ragazzo nuovo. JAKE dice che suona il pianoforte. JAKE lo dice come se fosse un reato.
{CALL} T: Si chiama DANIEL. È... asciutto. Come una fetta biscottata. Una buona fetta biscottata.
{CALL} H: (SURPRISED) Una buona fetta biscottata? È la cosa più romantica che tu abbia mai detto su qualcuno.
{CALL} T: E poi MIKE mi ha accompagnata a casa. E ho trovato una lettera d'amore di sessant'anni fa che forse è per mia nonna.
{CALL} H: ...Scusa, cosa? Non muoverti. Non respirare. Domani, prima di scuola, mi racconti tutto.

== Roofs
> BALCONY TANIA
N: Più tardi, sul balcone, con i tetti scuri là sotto e la torre dell'orologio accesa come una lanterna, girò la piccola chiave d'ottone.
{SUSPENSESTART} N: La melodia salì nell'aria fredda. Otto note. Nove. E il carillon tacque, esattamente dove si era fermato prima.
{THINKING} T: (SAD) Chiunque tu fossi, D., non l'hai mai finita.
N: E poi — da qualche parte oltre i tetti, da una finestra che lei non vedeva — un pianoforte riprese la melodia.
N: Suonò la decima nota. E l'undicesima. E tutto il resto della canzone, lento e sicuro, come se aspettasse da sessant'anni.
{SMS} M: Ma lo senti anche tu?? Chi suona il piano alle dieci di sera?? È un fantasma? Un fantasma musicista??
{SMS} T: È la canzone del carillon, MIKE. Qualcuno a Rosewood sa come finisce.
{SMS} M: Ok. Ufficialmente ho paura e ufficialmente ci sto. Soci detective?
{SUSPENSEEND} N: L'ultima nota restò sospesa sui tetti di Rosewood. Poi, da qualche parte, si chiuse una finestra, e la notte tornò immobile.

== CHAPTEREND
N: «Sotto l'orologio, la notte del ballo d'inverno.» Con sessant'anni di ritardo — e qualcuno suona ancora. Continua...
