// Rosewood — Chapter 3: "Under the Clock" (French)
// Build: python3 tools/story/build_story.py content/stories/src/fr/CHAPTER3.story content/stories/fr/CHAPTER3.txt

== Start
N: Chapitre 3. Sous l’horloge.

== Piano
> DHOUSE TANIA DANIEL
> @ TANIA -2.6
> @ DANIEL 2.6
{DEFAULTCLOTHES} N: La maison de DANIEL est tout en verre et en silence, avec un piano noir au milieu, comme un animal endormi.
D: Il m’a tout raconté hier soir. Mon grand-père. Il a parlé pendant deux heures. D’habitude, il ne parle pas deux minutes.
D: (SAD) Son père avait trouvé du travail en ville. Le soir du premier bal, juste après son morceau, son père l’attendait à la porte, moteur allumé.
D: Il n’a même pas pu dire au revoir. Alors il a écrit une lettre, l’a glissée dans la boîte à musique fabriquée pour elle, et l’a confiée à son meilleur ami. Arthur Bell.
T: (SURPRISED) Bell ? Comme la boutique de M. Bell ?
D: L’oncle de M. Bell. Il est mort ce printemps. Sa maison a été vidée, et tout est parti à la boutique. Y compris une boîte à musique, jamais ouverte.
T: (SAD) Il ne la lui a jamais donnée. Pendant soixante ans.
D: (THINKING) Mon grand-père pense qu’Arthur l’aimait aussi. Et pendant soixante ans, il a cru que Rose avait reçu sa lettre et choisi de ne pas répondre.
{THINKING} T: (SAD) Et GRANDMA a cru qu’il n’était jamais venu. Deux personnes qui s’attendaient l’une l’autre, dans deux villes différentes.
D: Il veut la voir. Et il est terrifié. Il dit qu’elle a toute une vie, et qu’il ne peut pas y débarquer avec soixante ans de retard.
T: (THINKING) Alors, comment on les amène sous cette horloge ?
* Faire un plan : le bal, à minuit -> PlanBall
* Les laisser décider eux-mêmes -> LetThemDecide

== PlanBall
T: (HAPPY) Le bal. Minuit. Sous l’horloge. Exactement là où il lui avait donné rendez-vous. Tu joues la chanson, et GRANDMA entre. Je me charge de l’amener.
D: (HAPPY) C’est soit le plan le plus romantique de l’histoire, soit une catastrophe très publique.
T: À Rosewood, c’est la même chose.
-> Decorate

== LetThemDecide
T: On ne peut pas les forcer. Mais on peut leur ouvrir une porte. Dis à ton grand-père l’heure et le lieu, et moi, je le dis à GRANDMA. Le reste leur appartient.
D: (SHY) C’est très sage. Tu es toujours aussi sage, ou seulement le dimanche ?
T: (HAPPY) Seulement chez les autres. Chez moi, je mange mes céréales dans un mug.
-> Decorate

== Decorate
> PARTYH TANIA MIKE
> @ TANIA -2.6
> @ MIKE 2.6
N: La veille du bal. La salle de bal de la mairie est pleine d’échelles, d’étoiles argentées et de l’énergie nerveuse du comité.
M: (HAPPY) Équipe déco, au rapport. J’ai accroché quarante étoiles. Il y en a trente dans le bon sens.
T: MIKE, il faut éteindre les lumières à minuit. Juste une minute. Et mettre un projecteur sur l’horloge.
M: (SURPRISED) Une panne de courant romantique ? Pour ta grand-mère ? TANIA, c’est la meilleure idée que quelqu’un ait eue depuis le canard.
> @ RACHEL 10
> @ RACHEL 5 9
R: (ANGRY) Personne ne touche aux lumières. Les lumières sont dans mon planning. Mon planning plastifié.
T: RACHEL. Il y a soixante ans, deux personnes devaient se retrouver sous cette horloge. Elles se sont manquées. Demain, elles peuvent avoir une seconde chance.
R: (THINKING) ...Une seconde chance. Sous l’horloge. Au soixantième bal.
R: (SAD) C’est agaçant tellement c’est beau. D’accord. Minuit, lumières éteintes, projecteur allumé. Mais je l’ajoute au planning.
> @ RACHEL 11 9
M: Elle a un cœur. Je l’ai vu. Il est plastifié, mais il est là.
M: (SHY) Alors... tout le monde rentre. On pourrait rester un peu. Finir les dernières étoiles. Ou pas les finir. Juste... rester.
T: (THINKING) La salle vide, les étoiles argentées, et MIKE...
* Rester avec MIKE dans la salle de bal vide [20] -> StayMike
* Rentrer se coucher tôt -> SleepEarly

== StayMike
> @ TANIA -1.4 3
> @ MIKE 1.4 3
> # 6 2
N: Quand tout le monde est parti, MIKE trouve une petite radio et met un morceau lent. Les étoiles tournent doucement au-dessus d’eux.
M: Danse d’entraînement. Pour demain. Pour pas te marcher dessus devant toute la ville.
N: Il lui marche dessus deux fois. Elle rit les deux fois, et la deuxième, elle ne lâche plus sa main.
M: (SHY) TANIA, je peux te dire un truc ? Quand t’étais partie cet été, j’ai compris que mon endroit préféré, c’était pas Rosewood. C’était toi.
{THINKING} T: (SHY) Oh. Oh non. Oh... oui ?
M: (SHY) T’es pas obligée de répondre. Je voulais juste pas avoir soixante ans de retard.
> # 10 2
-> GetReady

== SleepEarly
T: Dormir. Un bal a besoin que je sois réveillée. Et toi, tu dois retourner les dix étoiles qui sont à l’envers.
M: (HAPPY) Elles sont pas à l’envers. Elles sont uniques. Bonne nuit, TANIA.
-> GetReady

== GetReady
> HHOUSE TANIA HELEN
> @ TANIA -2.6
> @ HELEN 2.6
H: (HAPPY) Le jour du bal. Assieds-toi. Parle pas. Je suis une artiste et toi, t’es ma toile.
H: Cheveux, maquillage, la totale. Ce soir, tu ne vas pas au bal. Ce soir, c’est le bal qui vient à toi.
{CALL INCOMING} MU: (HAPPY) Ça y est ? Tu as mis ta robe ? Envoie-moi une photo. Je suis de garde, je la montrerai à tout le service.
{CALL} T: MUM, je suis même pas encore habillée. HELEN est toujours en pleine négociation avec mes cheveux.
{CALL} MU: Alors envoie-m’en deux. Ta grand-mère était la reine du premier bal, tu sais. C’est de famille.
{CALL} T: (SHY) Merci, MUM. Va sauver des vies. J’enverrai les photos.
{CHANGEROOM} N: Prépare-toi pour le bal d’hiver : choisis ta coiffure et ton maquillage.
H: (HAPPY) Regarde-toi. Je pleurerais bien, mais je viens de faire mon mascara, et ça a été toute une aventure.
{KNOCKING} N: Quelqu’un frappe à la porte d’entrée — trois petits coups rapides, puis un dernier, tout timide.
> @ JAKE 10
> @ JAKE 5 8
J: (SHY) HELEN. Je t’ai apporté une fleur pour ton poignet. Et un poème. Il fait un seul vers. Je me le suis promis : un seul vers.
H: ...Et ?
J: (SHY) « Tu es la plus belle chose qui soit arrivée à un garçon qui rime mal. »
H: (SHY) JAKE. C’est... Je pleure pas. C’est mon mascara qui pleure. Emmène-moi au bal.

== Ball
{CHANGECHARSCLOTHESBALL} > PARTYH TANIA HELEN
> @ TANIA -2.6
> @ HELEN 2.6
N: La salle de bal rayonne. Étoiles argentées, lampes chaleureuses, et au-dessus de tout, la grande horloge de la mairie, ses aiguilles sur neuf heures et demie.
H: (SURPRISED) TANIA. Tout le monde te regarde. Genre, vraiment. Un garçon vient de se prendre un pilier.
N: HELEN donne à TANIA une petite poussée dans le dos et disparaît dans la foule en direction de JAKE.
> @ HELEN 10 6
> ^ 4 3
> @ DANIEL 6.6
> @ MIKE 2.6 6
N: Sur la scène, DANIEL est assis au piano, en costume sombre. Et près du pilier, en se frottant le front, se tient MIKE.
M: (SURPRISED) Waouh. Enfin. Salut. Je me suis pris un pilier. Le pilier va bien. Moi aussi. T’es... waouh.
D: (HAPPY) Ça fait une minute qu’il dit « waouh ». Je crois que c’est le seul mot qui lui reste.
> ^ 0 3
T: (THINKING) La première danse va commencer. Qui je choisis ?
* Un slow avec MIKE sous les étoiles [30] -> FirstMike
* Rejoindre DANIEL au piano [30] -> FirstDaniel
* Danser avec toute la bande -> FirstFriends

== FirstMike
> @ MIKE 1.4 6
> @ TANIA -1.4 3
> # 6 2
N: MIKE lui tend la main comme s’il s’était entraîné devant le miroir. C’est le cas. HELEN l’a filmé.
M: (SHY) Je vais essayer de pas te marcher dessus. Je promets rien. Mes pieds t’ont jamais vue dans cette robe.
N: Ils tournent lentement sous les étoiles argentées. Pendant trois minutes entières, MIKE ne fait pas une seule blague.
M: (SHY) T’es la seule personne avec qui j’ai jamais eu envie de me taire.
> # 10 2
-> Midnight

== FirstDaniel
> @ MIKE 11 6
> ^ 4 3
> @ TANIA 3.6 5
N: Elle monte les marches de la scène et s’assoit à côté de lui sur la banquette. Toute la salle se tait.
D: (SURPRISED) Tu le fais vraiment ? Devant tout le monde ?
T: (HAPPY) Tu as dit que je jouais comme si je confiais un secret. Alors confions-leur-en un.
N: Ils jouent une valse ensemble, à quatre mains, et pour la première fois de sa vie, DANIEL rate une note parce qu’il sourit.
D: (SHY) Ne le dis à personne. Je nierai. Je demanderai à RACHEL de plastifier le démenti.
> ^ 0 3
-> Midnight

== FirstFriends
> @ HELEN 4.6 8
> @ JAKE 8 8
N: TANIA attrape HELEN, HELEN attrape JAKE, et JAKE attrape au passage une RACHEL très surprise.
H: (HAPPY) C’est la plus belle danse de ma vie, et JAKE m’a marché sur les pieds neuf fois.
J: (HAPPY) Dix. Une fois, c’était un poème sur ton pied.
N: MIKE les rejoint avec le Robot. DANIEL joue plus vite pour suivre. Quelque part, TEACHER danse aussi, très mal, très joyeusement.
> @ HELEN 10 8
> @ JAKE 11 8
-> Midnight

== Midnight
{CHANGECHARSCLOTHESBALL} > DHALL TANIA
{SUSPENSESTART} N: Onze heures et demie. TANIA s’éclipse dans la salle à manger d’à côté, où le comité garde ses manteaux et ses nerfs.
{SMS} T: GRANDMA, t’es là?
{SMS} G: Je suis à la porte de côté, avec mon beau manteau. TANIA, c’est ridicule. J’ai soixante-dix-sept ans. Je devrais être au lit avec mes mots croisés.
{SMS} T: Tu as promis. Juste un coup d’œil à l’horloge. S’il te plaît.
{SMS} D: Il est là. Ça fait dix minutes qu’il attend sur le parking. Il répète ce qu’il va dire. À voix haute. À un lampadaire.

== Clock
{CHANGECHARSCLOTHESBALL} > PARTYH TANIA GRANDMA
> @ TANIA -3.4
> @ GRANDMA 0
N: À minuit moins une, les lumières s’éteignent. RACHEL, à l’interrupteur, pleure sur son porte-bloc.
N: Un unique projecteur trouve la grande horloge. Ses aiguilles se rejoignent comme deux personnes qui se retrouvent enfin.
N: Et l’horloge se met à sonner les douze coups.
N: Sur la scène, DANIEL commence à jouer — pas la seconde moitié, cette fois, mais la chanson entière, depuis la toute première note.
G: (SURPRISED) C’est... c’est ma chanson. Personne ne connaît cette chanson.
N: À l’autre bout de la salle, un vieil homme de grande taille, en costume gris, s’avance dans la lumière, une rose à la main.
G: (SAD) David ?
N: « Rose, dit-il. Pardon pour le retard. Je me suis perdu un moment. »
G: (HAPPY) Soixante ans, David. Soixante ans, et tu ne sais toujours pas lire l’heure.
{SUSPENSEEND} N: La dernière note de la chanson résonne sous l’horloge. Et Rose et David dansent, lentement, comme si personne n’avait jamais arrêté la musique.
{THINKING} T: (HAPPY) Je t’ai trouvé.

== Messages
N: Les lumières se rallument. Les gens applaudissent, pleurent et demandent qui est ce vieux couple. Puis son téléphone vibre. Deux fois.
{SMS} M: On se retrouve dehors près de la fontaine? Y a un truc que j’aurais dû te dire quand on avait neuf ans.
{SMS} D: Ne pars pas tout de suite. J’ai écrit une troisième moitié de la chanson. Elle n’a pas encore de fin. Elle est pour toi.
{THINKING} T: (SHY) Deux messages. Deux portes. Et minuit n’est pas encore passé.

== CHAPTEREND
N: Une histoire d’amour a trouvé sa fin ce soir. La sienne ne fait que commencer. À suivre.
