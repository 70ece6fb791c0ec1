// Rosewood — Chapter 3: "Under the Clock" (Spanish)
// Build: python3 tools/story/build_story.py content/stories/src/es/CHAPTER3.story content/stories/es/CHAPTER3.txt

== Start
N: Capítulo 3. Bajo el reloj.

== Piano
> DHOUSE TANIA DANIEL
> @ TANIA -2.6
> @ DANIEL 2.6
{DEFAULTCLOTHES} N: La casa de DANIEL era toda cristal y silencio, con un piano negro en el centro, como un animal dormido.
D: Anoche me lo contó todo. Mi abuelo. Habló dos horas. Él nunca habla ni dos minutos.
D: (SAD) A su padre le salió un trabajo en la ciudad. La noche del primer baile, justo después de tocar, su padre lo esperaba en la puerta con el coche en marcha.
D: No pudo ni despedirse. Escribió una carta, la metió en la caja de música que había hecho para ella y se la dio a su mejor amigo para que se la llevara. Arthur Bell.
T: (SURPRISED) ¿Bell? ¿Como la tienda del señor Bell?
D: El tío del señor Bell. Murió esta primavera. Vaciaron su casa y todo acabó en la tienda. Incluida una caja de música que nadie había abierto.
T: (SAD) Nunca se la dio. En sesenta años.
D: (THINKING) Mi abuelo cree que Arthur también estaba enamorado de ella. Y durante sesenta años pensó que Rosa había recibido su carta y no quiso contestar.
{THINKING} T: (SAD) Y GRANDMA creyó que él nunca llegó. Dos personas esperándose la una a la otra en dos ciudades distintas.
D: Quiere verla. Y está aterrado. Dice que ella tiene toda una vida, y que él no puede presentarse en ella con sesenta años de retraso.
T: (THINKING) ¿Y cómo los llevamos a los dos bajo ese reloj?
* Hacer un plan: el baile, a medianoche -> PlanBall
* Dejar que ellos decidan -> LetThemDecide

== PlanBall
T: (HAPPY) El baile. Medianoche. Bajo el reloj. Justo donde él le pidió. Tú tocas la canción y GRANDMA entra. Yo me encargo de llevarla.
D: (HAPPY) O es el plan más romántico de la historia o un desastre muy público.
T: En Rosewood, es lo mismo.
-> Decorate

== LetThemDecide
T: No podemos presionarlos. Pero sí abrirles una puerta. Dile a tu abuelo la hora y el lugar, y yo se lo digo a GRANDMA. El resto es cosa suya.
D: (SHY) Eso es muy sabio. ¿Siempre eres así de sabia, o solo los domingos?
T: (HAPPY) Solo en casas ajenas. En la mía, como cereales en una taza.
-> Decorate

== Decorate
> PARTYH TANIA MIKE
> @ TANIA -2.6
> @ MIKE 2.6
N: El día antes del baile. El salón del ayuntamiento estaba lleno de escaleras, estrellas plateadas y los nervios del comité.
M: (HAPPY) Equipo de decoración, a sus órdenes. Colgué cuarenta estrellas. Treinta miran hacia el lado correcto.
T: MIKE, necesitamos apagar las luces a medianoche. Solo un minuto. Y un foco sobre el reloj.
M: (SURPRISED) ¿Un apagón romántico? ¿Para tu abuela? TANIA, es la mejor idea que ha tenido nadie desde el pato.
> @ RACHEL 10
> @ RACHEL 5 9
R: (ANGRY) Nadie toca las luces. Las luces van según mi programa. Mi programa plastificado.
T: RACHEL. Hace sesenta años, dos personas iban a encontrarse bajo ese reloj. No lo lograron. Mañana pueden tener una segunda oportunidad.
R: (THINKING) ...Una segunda oportunidad. Bajo el reloj. En el baile número sesenta.
R: (SAD) Es tan bonito que me molesta. Está bien. Medianoche, luces fuera, foco encendido. Pero lo añado al programa.
> @ RACHEL 11 9
M: Tiene corazón. Lo he visto. Está plastificado, pero ahí está.
M: (SHY) Entonces... todos se van a casa. Podríamos quedarnos un rato. Terminar las últimas estrellas. O no terminarlas. Solo... quedarnos.
T: (THINKING) El salón vacío, las estrellas plateadas y MIKE...
* Quedarse con MIKE en el salón vacío [20] -> StayMike
* Irse a casa a dormir -> SleepEarly

== StayMike
> @ TANIA -1.4 3
> @ MIKE 1.4 3
> # 6 2
N: Cuando todos se fueron, MIKE encontró una radio pequeña y puso algo lento. Las estrellas giraban suavemente sobre ellos.
M: Baile de práctica. Para mañana. Para no pisarte delante de todo el pueblo.
N: La pisó dos veces. Ella se rio las dos, y la segunda no le soltó la mano.
M: (SHY) TANIA, ¿te puedo decir algo? Cuando te fuiste este verano, me di cuenta de que mi lugar favorito no es Rosewood. Eres tú.
{THINKING} T: (SHY) Ay. Ay, no. Ay... ¿sí?
M: (SHY) No tienes que decir nada. Es que no quería llegar sesenta años tarde.
> # 10 2
-> GetReady

== SleepEarly
T: A dormir. El baile me necesita despierta. Y tú tienes que arreglar las diez estrellas que están al revés.
M: (HAPPY) No están al revés. Son únicas. Buenas noches, TANIA.
-> GetReady

== GetReady
> HHOUSE TANIA HELEN
> @ TANIA -2.6
> @ HELEN 2.6
H: (HAPPY) El día del baile. Siéntate. No hables. Soy una artista y tú eres mi lienzo.
H: Peinado, maquillaje, todo. Esta noche no vas tú al baile. Esta noche el baile viene a ti.
{CALL INCOMING} MU: (HAPPY) ¿Ya estás lista? ¿Llevas el vestido? Mándame una foto. Estoy de guardia, se la enseño a todo el hospital.
{CALL} T: MUM, ni siquiera estoy vestida. HELEN sigue negociando con mi pelo.
{CALL} MU: Entonces mándame dos fotos. Tu abuela fue la sensación del primer baile, ¿sabes? Es cosa de familia.
{CALL} T: (SHY) Gracias, MUM. Ve a salvar vidas. Te mando las fotos.
{CHANGEROOM} N: Prepárate para el baile de invierno: elige peinado y maquillaje.
H: (HAPPY) Mírate. Lloraría, pero me acabo de poner rímel, y fue toda una odisea.
{KNOCKING} N: Alguien llamó a la puerta principal: tres golpes rápidos y luego uno nervioso.
> @ JAKE 10
> @ JAKE 5 8
J: (SHY) HELEN. Te traje una flor para la muñeca. Y un poema. El poema es de un solo verso. Me lo prometí: un verso.
H: ...¿Y?
J: (SHY) «Eres lo mejor que le ha pasado a un chico que rima fatal.»
H: (SHY) JAKE. Eso es... No estoy llorando. El que llora es mi rímel. Llévame al baile.

== Ball
{CHANGECHARSCLOTHESBALL} > PARTYH TANIA HELEN
> @ TANIA -2.6
> @ HELEN 2.6
N: El salón resplandecía. Estrellas plateadas, lámparas cálidas y, por encima de todo, el gran reloj del ayuntamiento, con las agujas en las nueve y media.
H: (SURPRISED) TANIA. Todo el mundo te está mirando. Pero mirando de verdad. Un chico acaba de chocar con una columna.
N: HELEN le dio a TANIA un empujoncito en la espalda y desapareció entre la gente, rumbo a JAKE.
> @ HELEN 10 6
> ^ 4 3
> @ DANIEL 6.6
> @ MIKE 2.6 6
N: En el escenario, DANIEL estaba sentado al piano, con traje oscuro. Y junto a la columna, frotándose la frente, estaba MIKE.
M: (SURPRISED) Guau. O sea. Hola. Choqué con una columna. La columna está bien. Yo estoy bien. Estás... guau.
D: (HAPPY) Lleva un minuto diciendo «guau». Creo que es la única palabra que le queda.
> ^ 0 3
T: (THINKING) La primera pieza está a punto de empezar. ¿A quién elijo?
* Bailar lento con MIKE bajo las estrellas [30] -> FirstMike
* Acompañar a DANIEL al piano [30] -> FirstDaniel
* Bailar con todos los amigos -> FirstFriends

== FirstMike
> @ MIKE 1.4 6
> @ TANIA -1.4 3
> # 6 2
N: MIKE le tendió la mano como si lo hubiera ensayado frente al espejo. Lo había hecho. HELEN lo había grabado.
M: (SHY) Intentaré no pisarte. No lo prometo. Mis pies nunca te habían visto con ese vestido.
N: Giraron despacio bajo las estrellas plateadas. Durante tres minutos enteros, MIKE no hizo ni un solo chiste.
M: (SHY) Eres la única persona con la que siempre he querido estar en silencio.
> # 10 2
-> Midnight

== FirstDaniel
> @ MIKE 11 6
> ^ 4 3
> @ TANIA 3.6 5
N: Subió los escalones del escenario y se sentó a su lado en el banco. Todo el salón se quedó en silencio.
D: (SURPRISED) ¿De verdad vas a hacerlo? ¿Delante de todos?
T: (HAPPY) Dijiste que toco como si le contara un secreto a alguien. Vamos a contarles uno.
N: Tocaron un vals a cuatro manos y, por primera vez en su vida, DANIEL falló una nota porque estaba sonriendo.
D: (SHY) No se lo digas a nadie. Lo negaré. Le pediré a RACHEL que plastifique la negación.
> ^ 0 3
-> Midnight

== FirstFriends
> @ HELEN 4.6 8
> @ JAKE 8 8
N: TANIA agarró a HELEN, HELEN agarró a JAKE, y JAKE agarró de paso a una RACHEL muy sorprendida.
H: (HAPPY) Es el mejor baile de mi vida y JAKE me ha pisado nueve veces.
J: (HAPPY) Diez. Una fue un poema sobre tu pie.
N: MIKE se sumó con el Robot. DANIEL tocó más rápido para seguirles el ritmo. En algún rincón, la TEACHER también bailaba, muy mal y muy feliz.
> @ HELEN 10 8
> @ JAKE 11 8
-> Midnight

== Midnight
{CHANGECHARSCLOTHESBALL} > DHALL TANIA
{SUSPENSESTART} N: Las once y media. TANIA se escabulló al comedor de al lado, donde el comité guardaba sus abrigos y sus nervios.
{SMS} T: GRANDMA, ¿ya llegaste?
{SMS} G: Estoy en la puerta lateral, con mi abrigo bueno. TANIA, esto es una tontería. Tengo setenta y siete años. Debería estar en la cama con un crucigrama.
{SMS} T: Me lo prometiste. Solo una mirada al reloj. Por favor.
{SMS} D: Ya está aquí. Lleva diez minutos en el estacionamiento. Está ensayando qué decir. En voz alta. A una farola.

== Clock
{CHANGECHARSCLOTHESBALL} > PARTYH TANIA GRANDMA
> @ TANIA -3.4
> @ GRANDMA 0
N: A un minuto de la medianoche, las luces se apagaron. RACHEL, junto al interruptor, lloraba sobre su portapapeles.
N: Un único foco encontró el gran reloj. Sus agujas se juntaron como dos personas que por fin se encuentran.
N: Y el reloj empezó a dar las doce.
N: En el escenario, DANIEL empezó a tocar: esta vez no la segunda mitad, sino la canción entera, desde la primera nota.
G: (SURPRISED) Esa... esa es mi canción. Nadie conoce esa canción.
N: Al otro lado del salón, un anciano alto de traje gris entró en la luz con una sola rosa en la mano.
G: (SAD) ¿David?
N: «Rosa», dijo él. «Perdona el retraso. Me perdí un rato.»
G: (HAPPY) Sesenta años, David. Sesenta años, y sigues sin saber mirar la hora.
{SUSPENSEEND} N: La última nota de la canción resonó bajo el reloj. Entonces Rosa y David bailaron, despacio, como si nadie hubiera parado nunca la música.
{THINKING} T: (HAPPY) Te encontré.

== Messages
N: Las luces volvieron. La gente aplaudía, lloraba y preguntaba quiénes eran los dos ancianos. Entonces le vibró el teléfono. Dos veces.
{SMS} M: ¿Nos vemos afuera, junto a la fuente? Hay algo que debí decirte cuando teníamos nueve años.
{SMS} D: No te vayas todavía. Escribí una tercera mitad de la canción. Aún no tiene final. Es para ti.
{THINKING} T: (SHY) Dos mensajes. Dos puertas. Y la medianoche todavía no ha terminado.

== CHAPTEREND
N: Una historia de amor encontró su final esta noche. La suya apenas empieza. Continuará.
