// Rosewood — Chapter 1: "For My Rose" (Spanish)
// Build: python3 tools/story/build_story.py content/stories/src/es/CHAPTER1.story content/stories/es/CHAPTER1.txt

== Start
N: Capítulo 1. Para mi Rosa.

== Wake
> ROOM TANIA
N: Rosewood: una torre con reloj, demasiadas rosas y, en lo alto de la escalera, una chica que puso tres alarmas y no oyó ninguna.
{KNOCKING} N: «¡TANIA! ¡Son las siete y diez!», se oyó la voz de su madre al otro lado de la puerta. «¡Primer día de tu último año!»
{THINKING} T: (SURPRISED) ¿Las siete y diez...? No. No, no, no.
{SMS} H: Buenos días, bella durmiente. El último primer día de todos. Vístete como si fuera la primera página de tu vida.
{SMS} T: Tengo una sudadera limpia y un sueño.
{SMS} H: Entonces que sea un buen sueño. Tienes cinco minutos. Estoy contando.
{CHANGEROOM} N: Elige tu look para el primer día.
T: (HAPPY) Bueno. El espejo dice: aceptable. Puede que hasta bonita.

== Breakfast
> INHOUSE TANIA MUM
> @ TANIA -2.6
> @ MUM 2.6
MU: (HAPPY) ¡Pero mírate! Mi bebé, en su último año. Voy a llorar encima de la tostada.
T: Por favor, no llores encima de la tostada. Es mi tostada.
MU: Llamó tu abuela. Quiere que pases por su casa después de clase. Dice que es importante, y que lleves galletas.
{THINKING} T: Cuando GRANDMA dice «importante», suele significar que volvió a reordenar las especias.
MU: Ah, y dice la madre de MIKE que creció una cabeza entera este verano. Procura no quedarte embobada.
T: (ANGRY) ¡MUM! Es MIKE. Se comía las ceras de colores.
MU: (HAPPY) Solo las azules. Tenía buen gusto. ¡Y ahora corre!

== Yard
> SCHOOLYARD TANIA HELEN
> @ TANIA -3.4
> @ HELEN 3.4
H: (HAPPY) ¡Ahí está! Date la vuelta. Despacio. ...Un ocho. Con esa sonrisa, un nueve.
H: Hice una lista para nuestro último año. Uno: enamorarnos. Dos: aprobar matemáticas. El orden es importante.
T: Mi lista es más corta. Buenas notas, entrar en la universidad y largarme de Rosewood.
H: (SAD) Es la lista más triste que he oído en mi vida. Ni siquiera tiene un chico.
N: Al otro lado del patio, un chico alto con chaqueta de fútbol agitaba los dos brazos como si estuviera haciendo aterrizar un avión.
> @ MIKE 9
> @ MIKE 0 7
M: (HAPPY) ¡TANIA! ¡Volviste! ¿Me extrañaste? No contestes. Sí.
T: (SURPRISED) ¿MIKE? ¿Desde cuándo estás tú... ahí arriba?
M: Desde julio. El médico dice que mi estatura por fin alcanzó a mi personalidad.
H: Lleva toda la semana ensayando esa frase.
M: (SHY) Tres días. Sé justa. Bueno, ¿qué tal la ciudad? ¿Conociste a algún poeta? Dime que no hubo poeta, por favor.
T: Ordené libros en la librería de mi tía. El hombre más emocionante que conocí fue una paloma que venía cada día a mediodía.
M: (HAPPY) A una paloma le gano. ¿Lago después de clase, como antes? Te dejo ganar haciendo rebotar piedras.
T: Le prometí a GRANDMA que pasaría por su casa.
M: (HAPPY) Entonces te veo después. El lago te queda de camino, si vas por el camino largo. Soy muy fan del camino largo.
{SCHOOLRINGING} N: El timbre sonó por todo el patio, y trescientos alumnos suspiraron a la vez.

== Corridor
> HALL TANIA
> @ TANIA -2.6
N: El pasillo olía a cera de suelo y a pánico recién estrenado. El casillero de TANIA, como siempre, se negó a abrirse al primer intento.
> @ DANIEL 9
> @ DANIEL 2.6 12
N: Alguien dobló la esquina a toda velocidad, y una tormenta de partituras salió volando en todas direcciones.
D: (SURPRISED) Perdón. Toda la culpa es mía. Iba leyendo y caminando. Se me da fatal hacer las dos cosas a la vez.
T: (THINKING) Cara nueva. Ojos oscuros. Papeles por todas partes. Di algo normal.
* Ayudarlo a recoger las partituras -> HelpMusic
* Bromear sobre su forma de caminar -> TeaseWalk
* Recoger una hoja y leerla -> ReadPage

== HelpMusic
T: Toma, ya tengo las de los casilleros. Espera... ¿todo esto está escrito a mano?
D: (SHY) Está sin terminar. Casi todo lo mío lo está.
T: Eso suena o muy trágico o muy misterioso.
D: (HAPPY) Prefiero misterioso. Lo trágico nunca sale bien en las fotos.
-> HallMeet

== TeaseWalk
T: (HAPPY) Leer y caminar. Qué valiente. ¿Intentaste hacer una cosa a la vez, como el resto de los mortales?
D: Lo probé. Caminar sin más me aburría, y leer sin más me hizo llegar tarde dos veces.
D: (HAPPY) Así que ahora hago las dos cosas, y llego tarde y cubierto de papeles. Eso es progresar.
-> HallMeet

== ReadPage
T: «Rosewood, solo mano izquierda». ¿Es sobre nuestro pueblo?
D: (SURPRISED) ¿Sabes leer partituras?
T: Leo títulos. Los puntitos son cosa tuya y de tu piano.
D: (HAPPY) Me parece justo. Es sobre la torre del reloj. Sus campanadas suenan un poco desafinadas. No me dejan dormir desde que nos mudamos.
-> HallMeet

== HallMeet
D: Por cierto, soy DANIEL. Nuevo. De la ciudad. Ahora mismo, perdido.
T: TANIA. De aquí. Ahora mismo, llegando tarde. ¿Adónde intentas ir?
D: Al aula doce. Historia.
T: (HAPPY) Entonces sígueme. Sé dónde está el radiador que calienta. Es el único secreto de verdad que tiene esta escuela.

== History
> CLASSROOM TEACHER
> @ TEACHER 0
> @ TANIA -3.4
TE: (HAPPY) Bienvenidos a su último año. Veo en sus caras que el verano fue maravilloso y que ya no recuerdan nada.
TE: Proyecto del trimestre: «Rosewood, ayer y hoy». En parejas, hay que encontrar un objeto real del pasado del pueblo y contar su historia.
> @ RACHEL 9
> @ RACHEL 3.4 10
R: ¿Contará para el baile de invierno? Este año es el baile número sesenta. El comité necesita exposiciones históricas.
R: (HAPPY) Yo lo sé bien. Yo soy el comité. Los demás solo llegan tarde.
TE: Las parejas salen de un sombrero, que es más justo que dejar elegir y ver cómo se acaban las amistades. TANIA... con nuestro recién llegado, DANIEL.
R: (SURPRISED) ¿DANIEL, el del piano? Yo lo quería para el baile. El comité lo quería. Para la música.
R: Intenta no perderlo en la biblioteca, TANIA. Algunos tenemos planes de verdad para él.
T: (THINKING) ¿Qué le contesto a eso?
* Sonreír con dulzura -> SweetReply
* Contraatacar -> FireBack

== SweetReply
T: (HAPPY) Tranquila, RACHEL. Te lo devuelvo en perfecto estado. Quizás hasta con una buena nota.
R: (THINKING) ...¿Eso era un chiste? Contigo nunca lo sé.
T: Por eso soy tan encantadora.
-> Cottage

== FireBack
T: Es una persona, RACHEL, no un libro de la biblioteca. Podrías pedírselo tú misma. Con palabras.
R: (ANGRY) Tengo un portapapeles. No necesito palabras.
TE: (NORMAL) Señoritas, eso para el club de debate. Todos a la página cuatro.
-> Cottage

== Cottage
> GHOUSE TANIA GRANDMA
> @ TANIA -2.6
> @ GRANDMA 2.6
G: (HAPPY) ¡Ahí está mi nieta favorita!
T: Soy tu única nieta.
G: Y sigues ganando. ¿Galletas? Muy bien. Siéntate. Ahí no, es la silla de la gata. Está dormida, pero tiene espías.
G: Bueno. Mi reloj está en la tienda del señor Bell, en la calle principal. Lo está arreglando desde la primavera. Ve a rescatarlo.
G: (THINKING) Ese reloj lleva sesenta años en esta cocina. Es lo único en Rosewood más viejo que yo que todavía funciona.
G: Se acerca el baile de invierno, ¿sabes? El número sesenta. Yo estuve en el primero de todos.
T: (SURPRISED) Nunca me lo habías contado.
G: Nunca me lo preguntaste, cariño. Los jóvenes creen que los viejos nacimos con la chaqueta de punto puesta.
N: GRANDMA se quedó sonriéndole a la ventana un momento de más, como si alguien fuera a pasar por delante.

== Shop
> ANTIQUE TANIA
N: La tienda del señor Bell era un bosque de relojes en pleno tictac. «Ya casi está», dijo desde algún rincón. «Echa un vistazo. No toques el búho.»
> ^ 3 3
{SUSPENSESTART} N: En un estante alto, detrás de un búho disecado, algo brilló: una cajita de madera rojo oscuro, con una diminuta llave de latón.
> @ TANIA 3 4
N: Giró la llave. Sonó una melodía lenta, dulce, un poco triste. Ocho notas. Nueve. Y se detuvo a mitad, como una frase que nadie terminó.
N: Bajo el terciopelo había una carta amarillenta: «Para mi Rosa. El resto de la canción es tuyo, cuando me encuentres. Bajo el reloj, la noche del baile de invierno. — D.»
{SUSPENSEEND} T: (SURPRISED) ¿Rosa...? GRANDMA se llama Rosa María. Antes todos la llamaban Rosa.
N: «¿Esa caja? Vino de una casa que vaciaron», dijo el señor Bell. «Te la dejo baratísima y te regalo el búho.» Se llevó la caja y el reloj de la abuela. El búho se quedó.
> ^ 0 3

== Lake
> LPARK TANIA MIKE
> @ TANIA -2.6
> @ MIKE 2.6
M: (HAPPY) Mira quién vino por el camino largo. Qué casualidad. Yo justo estaba aquí. Desde hace cuarenta minutos.
N: Le enseñó la caja y la carta. MIKE la leyó dos veces, moviendo los labios.
M: (SURPRISED) «Bajo el reloj». ¡El reloj del ayuntamiento! El baile se hace justo debajo. TANIA, esto es una cita de hace sesenta años.
T: Y GRANDMA estuvo en el primer baile. Y hoy no dejaba de mirar por la ventana, como si esperara a alguien.
M: Tu abuela tenía un admirador secreto. Es la mejor noticia desde que pusieron pizza en el menú del comedor.
M: En fin. El sol se está poniendo sobre el lago. Muy bonito. Lo organicé yo en persona.
T: (THINKING) El sol, el agua, MIKE... y se está haciendo tarde.
* Sentarse en el muelle con MIKE hasta el atardecer [15] -> Jetty
* Volver a casa antes de que oscurezca -> HeadHome

== Jetty
> @ TANIA -1.6 3
> @ MIKE 1.6 3
> # 6 2
N: Se sentaron al final del muelle, descalzos, con los pies sobre el agua, como cuando tenían nueve años.
M: ¿Te acuerdas de cuando me empujaste al agua? Justo aquí. Llevaba mi mejor camiseta de dinosaurios.
T: Saltaste tú. Querías ver si los dinosaurios sabían nadar.
N: La luz se volvió dorada, luego rosa. Sus manos estaban muy cerca sobre las tablas tibias. Ninguno de los dos las apartó.
M: (SHY) Te extrañé este verano. O sea... una cantidad rara. Me daba la vuelta para contarte cosas, y no estabas.
{THINKING} T: (SHY) ¿Cuándo dejó MIKE de oler a ceras de colores y empezó a oler a cedro?
M: TANIA... yo...
N: Un pato aterrizó entre los dos con un ruido de trompeta cayendo por la escalera. MIKE se rio tanto que casi se cae al agua otra vez.
M: (HAPPY) Salvados por el pato. Vamos. Te acompaño a casa. Esta vez, por el camino corto.
> # 10 2
-> Evening

== HeadHome
T: Mejor me voy. MUM se preocupa, y cuando se preocupa se pone creativa.
M: Escríbeme cuando llegues. No porque me preocupe. Porque soy un chismoso.
T: (HAPPY) Hay cosas que nunca cambian.
-> Evening

== Evening
> FROOM1 TANIA
N: En casa. Las lámparas encendidas, su madre en el turno de noche y, en la nevera, un triste yogur.
{CALL INCOMING} H: Contesta, contesta, contesta. Sé que estás ahí, te oigo pensar.
{CALL} H: Cuéntamelo todo del chico nuevo. JAKE dice que toca el piano. JAKE lo dice como si fuera un delito.
{CALL} T: Se llama DANIEL. Es... seco. Como una galleta. Una galleta de las buenas.
{CALL} H: (SURPRISED) ¿Una galleta de las buenas? Es lo más romántico que has dicho nunca de nadie.
{CALL} T: Ah, y MIKE me acompañó a casa. Y encontré una carta de amor de hace sesenta años que quizá sea para mi abuela.
{CALL} H: ...Perdona, ¿qué? No te muevas. No respires. Mañana, antes de clase, me lo cuentas todo.

== Roofs
> BALCONY TANIA
N: Más tarde, en el balcón, con los tejados a oscuras y la torre del reloj encendida como un farol, le dio cuerda a la llavecita de latón.
{SUSPENSESTART} N: La melodía subió en el aire frío. Ocho notas. Nueve. Y la caja se calló, justo donde se había callado antes.
{THINKING} T: (SAD) Quienquiera que fueras, D., nunca la terminaste.
N: Y entonces, desde algún lugar al otro lado de los tejados, tras una ventana que no podía ver, un piano retomó la melodía.
N: Tocó la décima nota. Y la undécima. Y todo el resto de la canción, lenta y segura, como si llevara sesenta años esperando.
{SMS} M: ¿¿Estás oyendo esto?? ¿¿Quién toca el piano a las diez de la noche?? ¿Es un fantasma? ¿¿Un fantasma musical??
{SMS} T: Es la canción de la caja, MIKE. Alguien en Rosewood sabe cómo termina.
{SMS} M: Ok. Oficialmente tengo miedo y oficialmente me apunto. ¿Socios detectives?
{SUSPENSEEND} N: La última nota quedó flotando sobre los tejados de Rosewood. Luego, en algún sitio, se cerró una ventana, y la noche quedó en calma.

== CHAPTEREND
N: «Bajo el reloj, la noche del baile de invierno». Sesenta años tarde, y alguien sigue tocando. Continuará.
