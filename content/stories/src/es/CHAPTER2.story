// Rosewood — Chapter 2: "Half a Song" (Spanish)
// Build: python3 tools/story/build_story.py content/stories/src/es/CHAPTER2.story content/stories/es/CHAPTER2.txt

== Start
N: Capítulo 2. Media canción.

== Morning
> INHOUSE TANIA
{DEFAULTCLOTHES} N: Por la mañana. La caja de música estaba en la mesa del desayuno, entre los cereales y la mermelada, como una pequeña pregunta roja.
{CALL OUTGOING} T: Vamos, GRANDMA. Contesta...
{CALL} G: ¿Hola? Si vende ventanas, ya tengo muchas, gracias.
{CALL} T: GRANDMA, soy yo. Tengo tu reloj. Y encontré algo en la tienda del señor Bell. Una caja de música, con una carta para una tal Rosa.
{CALL} G: (SAD) ...¿Qué dice la carta?
{CALL} T: «El resto de la canción es tuyo, cuando me encuentres. Bajo el reloj, la noche del baile de invierno.» La firma D.
{CALL} G: (SAD) Tráemela el sábado, cariño. Y, TANIA, que nadie la oiga. Todavía no.
{THINKING} T: (SAD) Demasiado tarde, GRANDMA. Medio Rosewood la oyó anoche.

== Yard
> SCHOOLYARD TANIA HELEN
> @ TANIA -3.4
> @ HELEN 3.4
H: (HAPPY) Reunión de detectives, día uno. Hice un tablero. Tiene hilo. Hilo de verdad.
H: Sospechosos del pianista de medianoche. Uno: un fantasma. Dos: DANIEL. Tres: un fantasma llamado DANIEL.
> @ MIKE 9
> @ MIKE 0 7
M: (HAPPY) ¡Buenos días, detectives! Buenas noticias. Anoche subí una foto de la caja de música. Por la investigación.
T: (ANGRY) ¡MIKE! ¡GRANDMA no quiere que nadie se entere!
M: (SAD) Tiene cuatrocientos likes y un comentario de mi tía que solo dice «qué bonito». Lo siento muchísimo. Eso sí, es todo un éxito.
H: Concentración. ¿Quién toca el piano a las diez de la noche en este pueblo? ¿Quién acaba de mudarse? ¿Quién tiene manos de poeta triste?
T: (THINKING) Tiene razón. Pero aun así...
* Darle la razón: tiene que ser DANIEL -> SuspectDaniel
* Defenderlo: mucha gente toca el piano -> DefendDaniel

== SuspectDaniel
T: Es DANIEL. Tiene que ser él. Sabía que la torre del reloj está desafinada. ¿Quién se fija en eso?
M: (THINKING) Un bicho raro. O un genio. O un genio raro. No estoy celoso. Solo hago preguntas. Celosamente.
-> Party

== DefendDaniel
T: Medio pueblo fue a clases de piano. MIKE, tú fuiste a clases de piano.
M: (SHY) Tres semanas. A las teclas negras las llamaba «las tramposas». El piano y yo lo dejamos. De mutuo acuerdo.
-> Party

== Party
{SMS} J: ¡¡Mensaje grupal!! Mis padres se van todo el fin de semana a un festival del queso. ¡¡Fiesta en mi casa el viernes por la noche!!
H: JAKE le acaba de escribir a toda la escuela. A los profesores. Le escribió a la TEACHER.
M: El viernes. Tú vienes, TANIA. Va todo el mundo. Dicen que hasta el chico del piano.
{SCHOOLRINGING} N: El timbre interrumpió la reunión de detectives. HELEN enrolló su hilo con la dignidad de una auténtica profesional.

== Hall
> PERHALL DANIEL
> @ DANIEL 2.6
N: Después de clase, la TEACHER mandó a TANIA a buscar a su compañero de historia. El auditorio estaba a oscuras, salvo por una lámpara sobre el escenario.
{SUSPENSESTART} N: Alguien tocaba el piano. Suavemente. La misma melodía de los tejados: la segunda mitad de la canción.
> @ TANIA -2.6 3
T: Eras tú. Anoche, a las diez, por encima de los tejados. Eras tú.
D: (SURPRISED) TANIA. ¿Cuánto tiempo llevas ahí?
D: (SHY) Mi ventana da a tu calle. Oí una caja de música. Conocía la melodía, así que... la terminé. Perdona. Sonaba a alguien haciendo una pregunta.
T: ¿Cómo la conoces? Esa canción tiene sesenta años.
D: (THINKING) Mi abuelo la tarareaba cuando yo era pequeño. Solo la segunda mitad. Decía que había olvidado cómo empieza.
N: TANIA sacó la cajita de la mochila y giró la llave. Las nueve primeras notas llenaron el auditorio vacío.
{SUSPENSEEND} D: (SURPRISED) Eso es. Es la parte que él nunca cantaba. ¿De dónde sacaste esto?
T: (THINKING) ¿Se lo cuento todo?
* Enseñarle la carta -> ShowLetter
* No contarle lo de la carta -> KeepLetter

== ShowLetter
N: Desdobló la carta y se la dio. DANIEL la leyó muy despacio, como se lee algo que podría romperse.
D: «— D.» El nombre de mi abuelo empieza por D. Igual que media guía telefónica. Igual que el mío.
T: ¿Alguna vez te habla de Rosewood?
D: (SAD) Nunca. Creció aquí, pero jamás ha contado ni una historia de este pueblo. Y la primavera pasada dijo que teníamos que volver. No dijo por qué.
-> Partners

== KeepLetter
T: La encontré en una tienda de antigüedades. Era de alguien de Rosewood. Es todo lo que sé.
D: (THINKING) Entonces tú tienes la primera mitad de una canción y yo la segunda. O es una coincidencia o es una historia de amor muy lenta.
D: (SHY) Yo no creo en las coincidencias. Creo en las torres con relojes desafinados.
-> Partners

== Partners
D: (HAPPY) Nuestro proyecto de historia necesita «un objeto real del pasado de Rosewood». Tenemos uno. Canta. ¿Averiguamos de quién es, compañera?
> @ RACHEL 10
> @ RACHEL 5 9
R: ¡DANIEL! Aquí estás. El baile de invierno necesita un pianista. Veinte minutos. Tú, el escenario grande, todo el pueblo mirando.
D: (NORMAL) Lo pensaré.
R: (HAPPY) Genial, eso es un sí. TANIA, tú te encargas de la decoración con MIKE. No discutas. Ya lo plastifiqué.
> @ RACHEL 10 9
D: ¿Siempre es así?
T: Desde la guardería. Organizaba el arenero.
D: (HAPPY) Me lo creo. ...Si quieres, te enseño la canción entera. Al piano. Es más fácil de lo que parece.
T: (THINKING) Yo, un piano y DANIEL en un auditorio vacío...
* Aprender la canción con DANIEL al piano [20] -> Lesson
* Despedirse e irse a casa -> GoHome

== Lesson
> @ TANIA 0.8 3
> @ DANIEL 2.8 3
> # 6 2
N: Se sentaron uno junto al otro en el estrecho banco del piano. DANIEL le puso la mano derecha sobre las teclas con mucho cuidado, como si fuera de cristal.
D: Primera nota. Esta. No me mires a mí, mira las teclas.
T: (SHY) No te estoy mirando.
D: (HAPPY) Sí me miras. No pasa nada. Yo también me miraría, tengo una postura excelente.
N: Nueve notas, las manos de ella. El resto, las de él. Por un momento, las dos mitades de la canción se encontraron en el medio y fueron una sola.
D: (SHY) No lo haces mal. Tocas como si le contaras un secreto a alguien.
{THINKING} T: (SHY) Mi corazón está tocando una canción totalmente distinta. Una mucho más rápida.
> # 10 2
D: (HAPPY) ¿A la misma hora la semana que viene? Por el proyecto. Obviamente. Solo por el proyecto.
-> Mall

== GoHome
T: Otro día. Tengo que llevar el reloj de GRANDMA a casa antes de que se pare por despecho.
D: (HAPPY) Otro día, entonces. Te guardo la segunda mitad calentita.
-> Mall

== Mall
> MALL TANIA HELEN
> @ TANIA -2.6
> @ HELEN 2.6
H: (HAPPY) Jueves. Falta un día para la fiesta. Encontré EL vestido. No digas nada. Solo mira.
N: HELEN levantó un vestido rojo que brillaba bajo el techo de cristal como un fuego que hubiera aprendido buenos modales.
T: (SURPRISED) HELEN, eso cuesta más que mi bici.
H: Tu bici no hace que los chicos olviden su propio nombre. Esto sí. Lo comprobé. Con un maniquí.
T: (THINKING) Es precioso. Pero de verdad que es carísimo...
* Comprar el vestido rojo [25] -> RedDress
* Ir con mi propia ropa -> OwnClothes

== RedDress
T: (HAPPY) Está bien. ¡Está bien! Dámelo antes de que recupere la cordura.
N: Viernes por la noche. El vestido rojo le quedaba como si la hubiera estado esperando. HELEN y MIKE, para no ser menos, también se habían arreglado.
{CHANGECHARSCLOTHES} > PARTY TANIA HELEN
-> PartyStage

== OwnClothes
T: Iré con mi ropa. Si un chico olvida su nombre, quiero que sea culpa mía, no del vestido.
H: (SAD) Eso es tan sabio que da rabia. Bueno. Pero el pelo te lo hago yo.
N: Viernes por la noche. Su ropa favorita, la magia de HELEN con el pelo y ella misma, tal cual.
-> JakeParty

== JakeParty
> PARTY TANIA HELEN
== PartyStage
> @ TANIA -3.4
> @ HELEN 3.4
N: La casa de JAKE tenía lucecitas en cada superficie capaz de sostenerlas, y en algunas que no. La música estaba tan alta que se notaba en los dientes.
> @ JAKE 10
> @ JAKE 0.2 8
J: (HAPPY) ¡HELEN! ¡Viniste! Te escribí un poema nuevo. En este no rimo nada con berenjena.
H: ...¿Y con qué rima?
J: (SHY) Con nada. Es verso libre. Va de que te ríes como una alarma de coche, pero en bonito.
H: (SHY) Eso es... la verdad, bastante tierno. No lo estropees. Ven a bailar antes de que lo estropees.
> @ HELEN 11 8
> @ JAKE 12 8
T: (THINKING) Sola en una fiesta. Un clásico. ¿Y ahora adónde?
* Buscar a MIKE en la pista de baile -> DanceMike
* Buscar a DANIEL junto a la ventana -> WindowDaniel
* Ir a ver a RACHEL, que está sola -> RachelAlone

== DanceMike
> @ MIKE 9
> @ MIKE 2.6 8
M: (HAPPY) ¡Ahí estás! Vamos. Estuve practicando mis pasos. Tengo dos. El Robot y el Otro Robot.
N: Bailaron mal y felices, y MIKE la hizo girar tan rápido que se rio hasta tener que agarrarse de su brazo.
M: (SHY) Estás muy... o sea. Estás como tú. Pero más. Eso sonó mal. Todo lo que te digo esta noche suena mal.
T: (HAPPY) Sonó bien, MIKE.
-> WalkHome

== WindowDaniel
> @ DANIEL 9
> @ DANIEL 2.6 5
D: Las fiestas no son lo mío. Lo mío es quedarme cerca de las fiestas. Es una habilidad muy especializada.
T: ¿Y cuál es el secreto?
D: (HAPPY) Sujetar una bebida que no quieres y asentir con la música como si tuvieras opiniones sobre ella.
D: (SHY) Aunque me alegra que vinieras. Esperaba que vinieras. Por el proyecto. Más que nada.
T: (SHY) ¿Más que nada?
-> WalkHome

== RachelAlone
> @ RACHEL 9
> @ RACHEL 2.6 4
R: (ANGRY) Si vienes a reírte de mí porque estoy sola, ponte a la cola. Es corta. Solo estás tú.
T: No me estoy riendo. ¿Estás bien?
R: (SAD) Organizo la diversión de todos y nadie me saca nunca a bailar. ¿Sabes cuántos comités de baile he dirigido? Cuatro. ¿Y en cuántos bailes he bailado?
T: RACHEL... ¿en ninguno?
R: (SAD) Ni en uno solo. No se lo digas a nadie. Lo negaré. Plastificaré la negación.
-> WalkHome

== WalkHome
> STREETNIGHT TANIA MIKE DANIEL
> @ DANIEL -3.4
> @ MIKE 3.4
N: A medianoche, la fiesta se desbordó a la calle. Sin saber muy bien cómo, los dos chicos acabaron acompañando a TANIA a casa a la vez.
M: Así que tú eres el chico del piano.
D: Y tú eres el que saluda como si aterrizara aviones.
M: (HAPPY) Gracias.
D: No era un...
M: (HAPPY) Gracias.
{THINKING} T: (HAPPY) Esto es el principio de una amistad o de una guerra. Puede que de las dos.

== Saturday
> GHOUSE TANIA GRANDMA
> @ TANIA -2.6
> @ GRANDMA 2.6
{DEFAULTCLOTHES} G: Ponla en la mesa, cariño. Déjame verla.
{SUSPENSESTART} N: GRANDMA giró la llave con dedos temblorosos. Las nueve notas llenaron la cocina. Cerró los ojos y tarareó la décima.
G: (SAD) Se llamaba David. Tocó el piano en el primer baile de invierno. Teníamos diecisiete años.
G: Me pidió que nos viéramos bajo el reloj a medianoche. Dijo que tenía algo que darme. Esperé hasta que apagaron las luces.
G: (SAD) Nunca llegó. A la mañana siguiente su familia se había ido a la ciudad. Ni una carta, ni un adiós. Me casé con tu abuelo y fui feliz. Pero siempre me lo pregunté.
T: (SAD) Pero, GRANDMA... la carta. «Cuando me encuentres». Sí que te escribió.
G: (SURPRISED) TANIA, no he visto esa carta en toda mi vida.
{SUSPENSEEND} N: El reloj de la cocina hacía tictac, fuerte en el silencio. Sesenta años de una carta que nunca llegó.
{SMS} D: Pregunta rara. Mi abuelo vio la foto que subió MIKE de tu caja de música. No ha dicho ni una palabra en toda la tarde.
{SMS} D: Luego me preguntó una sola cosa: «¿Se llama Rosa?»
{SMS} T: DANIEL. ¿Cómo se llama tu abuelo?
{SMS} D: David.

== CHAPTEREND
N: Una carta que nunca llegó, una canción en dos mitades y, al otro lado del pueblo, un anciano que pregunta por Rosa. Continuará.
