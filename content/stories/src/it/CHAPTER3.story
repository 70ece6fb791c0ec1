// Rosewood — Chapter 3: "Under the Clock" (Italian)
// Build: python3 tools/story/build_story.py content/stories/src/it/CHAPTER3.story content/stories/it/CHAPTER3.txt

== Start
N: Capitolo 3. Sotto l'orologio.

== Piano
> DHOUSE TANIA DANIEL
> @ TANIA -2.6
> @ DANIEL 2.6
{DEFAULTCLOTHES} N: La casa di DANIEL era tutta vetro e silenzio, con un pianoforte nero in mezzo, come un animale addormentato.
D: Ieri sera mi ha raccontato tutto. Mio nonno. Ha parlato per due ore. Lui, che non parla mai per due minuti.
D: (SAD) Suo padre aveva trovato lavoro in città. La sera del primo ballo, appena finito di suonare, suo padre era alla porta con il motore acceso.
D: Non ha potuto nemmeno salutarla. Così ha scritto una lettera, l'ha messa nel carillon che aveva costruito per lei e l'ha affidata al suo migliore amico. Arturo Belli.
T: (SURPRISED) Belli? Come la bottega del signor Belli?
D: Lo zio del signor Belli. È morto questa primavera. Hanno svuotato la sua casa, e tutto è finito in bottega. Compreso un carillon mai aperto.
T: (SAD) Non gliel'ha mai dato. Per sessant'anni.
D: (THINKING) Mio nonno pensa che anche Arturo la amasse. E per sessant'anni ha creduto che Rosa avesse ricevuto la lettera e scelto di non rispondere.
{THINKING} T: (SAD) E GRANDMA ha creduto che lui non fosse mai venuto. Due persone che si aspettavano in due città diverse.
D: Vuole vederla. Ed è terrorizzato. Dice che lei ha una vita intera, e che lui non può entrarci con sessant'anni di ritardo.
T: (THINKING) E adesso come li portiamo sotto quell'orologio?
* Fare un piano: il ballo, a mezzanotte -> PlanBall
* Lasciare che decidano loro -> LetThemDecide

== PlanBall
T: (HAPPY) Il ballo. Mezzanotte. Sotto l'orologio. Proprio dove le aveva dato appuntamento. Tu suoni la canzone, e GRANDMA entra. Ce la porto io.
D: (HAPPY) O è il piano più romantico della storia, o un disastro molto pubblico.
T: A Rosewood è la stessa cosa.
-> Decorate

== LetThemDecide
T: Non possiamo spingerli. Ma possiamo aprire una porta. Tu di' a tuo nonno l'ora e il posto, io lo dico a GRANDMA. Il resto tocca a loro.
D: (SHY) Molto saggio. Sei sempre così saggia, o solo di domenica?
T: (HAPPY) Solo a casa degli altri. A casa mia mangio i cereali direttamente dalla scatola.
-> Decorate

== Decorate
> PARTYH TANIA MIKE
> @ TANIA -2.6
> @ MIKE 2.6
N: Il giorno prima del ballo. La sala da ballo del municipio era piena di scale, stelle d'argento e dell'energia nervosa del comitato.
M: (HAPPY) Squadra decorazioni, a rapporto. Ho appeso quaranta stelle. Trenta sono girate dalla parte giusta.
T: MIKE, a mezzanotte ci servono le luci spente. Solo per un minuto. E un riflettore sull'orologio.
M: (SURPRISED) Un blackout romantico? Per tua nonna? TANIA, è l'idea migliore che qualcuno abbia avuto dai tempi dell'anatra.
> @ RACHEL 10
> @ RACHEL 5 9
R: (ANGRY) Le luci non le tocca nessuno. Le luci sono nel mio programma. Il mio programma plastificato.
T: RACHEL. Sessant'anni fa, due persone dovevano incontrarsi sotto quell'orologio. Non si sono incontrate. Domani possono avere una seconda possibilità.
R: (THINKING) ...Una seconda possibilità. Sotto l'orologio. Al sessantesimo ballo.
R: (SAD) È irritantemente bello. E va bene. Mezzanotte, luci giù, riflettore su. Ma lo aggiungo al programma.
> @ RACHEL 11 9
M: Ce l'ha, un cuore. L'ho visto. È plastificato, ma c'è.
M: (SHY) Allora... stanno andando tutti a casa. Potremmo restare un po'. Finire le ultime stelle. O non finirle. Solo... restare.
T: (THINKING) La sala vuota, le stelle d'argento, e MIKE...
* Restare con MIKE nella sala vuota [20] -> StayMike
* Tornare a casa a dormire -> SleepEarly

== StayMike
> @ TANIA -1.4 3
> @ MIKE 1.4 3
> # 6 2
N: Quando tutti se ne furono andati, MIKE trovò una radiolina e mise qualcosa di lento. Le stelle giravano piano sopra di loro.
M: Ballo di prova. Per domani. Così non ti pesto i piedi davanti a tutta la città.
N: Glieli pestò due volte. Lei rise tutte e due le volte, e la seconda non gli lasciò la mano.
M: (SHY) TANIA, posso dirti una cosa? Quest'estate, mentre eri via, ho capito che il mio posto preferito non è Rosewood. Sei tu.
{THINKING} T: (SHY) Oh. Oh no. Oh... sì?
M: (SHY) Non devi dire niente. È che non volevo arrivare con sessant'anni di ritardo.
> # 10 2
-> GetReady

== SleepEarly
T: A dormire. Il ballo mi vuole sveglia. E tu devi sistemare le dieci stelle capovolte.
M: (HAPPY) Non sono capovolte. Sono uniche. Buonanotte, TANIA.
-> GetReady

== GetReady
> HHOUSE TANIA HELEN
> @ TANIA -2.6
> @ HELEN 2.6
H: (HAPPY) Il giorno del ballo. Siediti. Non parlare. Io sono un'artista e tu sei la mia tela.
H: Capelli, trucco, tutto quanto. Stasera non sei tu che vai al ballo. Stasera è il ballo che viene da te.
{CALL INCOMING} MU: (HAPPY) Allora? Ce l'hai addosso? Mandami una foto. Sono di turno, la faccio vedere a tutto il reparto.
{CALL} T: MUM, non sono neanche vestita. HELEN sta ancora trattando con i miei capelli.
{CALL} MU: Allora mandamene due. Tua nonna era la reginetta del primo ballo, sai. È una cosa di famiglia.
{CALL} T: (SHY) Grazie, MUM. Vai a salvare vite. Ti mando le foto.
{CHANGEROOM} N: Preparati per il ballo d'inverno: scegli capelli e trucco.
H: (HAPPY) Guardati. Piangerei, ma mi sono appena messa il mascara, ed è stata un'impresa.
{KNOCKING} N: Qualcuno bussò alla porta d'ingresso: tre colpi veloci, poi uno nervoso.
> @ JAKE 10
> @ JAKE 5 8
J: (SHY) HELEN. Ti ho portato un fiore da polso. E una poesia. La poesia è di un verso solo. Me lo sono promesso: un verso.
H: ...E?
J: (SHY) «Sei la cosa più bella mai capitata a un ragazzo che fa rime pessime.»
H: (SHY) JAKE. È... Non sto piangendo. È il mio mascara che piange. Portami al ballo.

== Ball
{CHANGECHARSCLOTHESBALL} > PARTYH TANIA HELEN
> @ TANIA -2.6
> @ HELEN 2.6
N: La sala da ballo splendeva. Stelle d'argento, luci calde e, sopra tutto, il grande orologio del municipio, con le lancette sulle nove e mezza.
H: (SURPRISED) TANIA. Ti stanno guardando tutti. Ma guardando sul serio. Un ragazzo è appena andato a sbattere contro una colonna.
N: HELEN diede a TANIA una spintarella sulla schiena e sparì tra la folla, verso JAKE.
> @ HELEN 10 6
> ^ 4 3
> @ DANIEL 6.6
> @ MIKE 2.6 6
N: Sul palco, DANIEL sedeva al pianoforte in abito scuro. E vicino alla colonna, massaggiandosi la fronte, c'era MIKE.
M: (SURPRISED) Wow. Cioè. Ciao. Ho preso in pieno una colonna. La colonna sta bene. Io sto bene. Sei... wow.
D: (HAPPY) È un minuto che dice «wow». Credo sia l'unica parola che gli è rimasta.
> ^ 0 3
T: (THINKING) Il primo ballo della serata sta per cominciare. Chi scelgo?
* Un lento con MIKE sotto le stelle [30] -> FirstMike
* Raggiungere DANIEL al pianoforte [30] -> FirstDaniel
* Ballare con tutti gli amici -> FirstFriends

== FirstMike
> @ MIKE 1.4 6
> @ TANIA -1.4 3
> # 6 2
N: MIKE le tese la mano come se l'avesse provato davanti allo specchio. L'aveva fatto. HELEN l'aveva filmato.
M: (SHY) Cercherò di non pestarti i piedi. Non prometto niente. I miei piedi non ti hanno mai vista con quel vestito.
N: Girarono piano sotto le stelle d'argento. Per tre minuti interi, MIKE non fece nemmeno una battuta.
M: (SHY) Sei l'unica persona con cui abbia mai voluto stare in silenzio.
> # 10 2
-> Midnight

== FirstDaniel
> @ MIKE 11 6
> ^ 4 3
> @ TANIA 3.6 5
N: Salì i gradini del palco e si sedette accanto a lui sulla panchetta. Tutta la sala si zittì.
D: (SURPRISED) Lo fai davvero? Davanti a tutti?
T: (HAPPY) Hai detto che suono come se raccontassi un segreto a qualcuno. Raccontiamogliene uno.
N: Suonarono un valzer insieme, a quattro mani, e per la prima volta in vita sua DANIEL sbagliò una nota perché stava sorridendo.
D: (SHY) Non dirlo a nessuno. Negherò. Farò plastificare la smentita a RACHEL.
> ^ 0 3
-> Midnight

== FirstFriends
> @ HELEN 4.6 8
> @ JAKE 8 8
N: TANIA afferrò HELEN, HELEN afferrò JAKE, e JAKE, passando, afferrò una RACHEL molto sorpresa.
H: (HAPPY) È il ballo più bello della mia vita e JAKE mi ha pestato i piedi nove volte.
J: (HAPPY) Dieci. Una era una poesia sul tuo piede.
N: MIKE si unì con il Robot. DANIEL suonò più veloce per stargli dietro. Da qualche parte ballava anche la TEACHER, malissimo e felicissima.
> @ HELEN 10 8
> @ JAKE 11 8
-> Midnight

== Midnight
{CHANGECHARSCLOTHESBALL} > DHALL TANIA
{SUSPENSESTART} N: Le undici e mezza. TANIA sgattaiolò nella sala da pranzo accanto, dove il comitato teneva i cappotti e i nervi.
{SMS} T: GRANDMA, sei qui?
{SMS} G: Sono alla porta laterale, col cappotto buono. TANIA, è una sciocchezza. Ho settantasette anni. Dovrei essere a letto con le parole crociate.
{SMS} T: Me l'hai promesso. Solo un'occhiata all'orologio. Ti prego.
{SMS} D: È qui. È nel parcheggio da dieci minuti. Prova cosa dire. Ad alta voce. A un lampione.

== Clock
{CHANGECHARSCLOTHESBALL} > PARTYH TANIA GRANDMA
> @ TANIA -3.4
> @ GRANDMA 0
N: A un minuto da mezzanotte, le luci si abbassarono. RACHEL, all'interruttore, piangeva sulla sua cartellina.
N: Un solo riflettore trovò il grande orologio. Le lancette si chiusero l'una sull'altra, come due persone che finalmente si incontrano.
N: E l'orologio cominciò a battere i dodici rintocchi.
N: Sul palco, DANIEL cominciò a suonare — stavolta non la seconda metà, ma tutta la canzone, dalla primissima nota.
G: (SURPRISED) Questa... questa è la mia canzone. Nessuno conosce questa canzone.
N: Dall'altra parte della sala, un anziano signore alto, in abito grigio, entrò nella luce con una rosa in mano.
G: (SAD) Davide?
N: «Rosa» disse lui. «Scusa il ritardo. Per un po' mi sono perso.»
G: (HAPPY) Sessant'anni, Davide. Sessant'anni, e ancora non sai leggere l'orologio.
{SUSPENSEEND} N: L'ultima nota della canzone risuonò sotto l'orologio. E Rosa e Davide ballarono, lentamente, come se nessuno avesse mai fermato la musica.
{THINKING} T: (HAPPY) Ti ho trovato.

== Messages
N: Le luci si riaccesero. La gente applaudiva, piangeva e chiedeva chi fossero quei due anziani. Poi il telefono le vibrò. Due volte.
{SMS} M: Ci vediamo fuori, vicino alla fontana? C'è una cosa che avrei dovuto dirti quando avevamo nove anni.
{SMS} D: Non andare via. Ho scritto una terza metà della canzone. Non ha ancora un finale. È per te.
{THINKING} T: (SHY) Due messaggi. Due porte. E la mezzanotte non è ancora finita.

== CHAPTEREND
N: Stanotte una storia d'amore ha trovato il suo finale. Quella di TANIA è appena cominciata. Continua...
